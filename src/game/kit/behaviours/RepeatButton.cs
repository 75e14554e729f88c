using System.Numerics;

namespace Qingya.Game;

/// <summary>Fires on every frame while the button that holds it stays down, once an interval has passed.</summary>
public sealed class RepeatButton : Node
{
    /// <summary>Where the pointer last went down, up or away.</summary>
    public Vector2 position;

    public bool interactable = true;

    /// <summary>Fire once for each hold.</summary>
    public bool invokeOnce;

    public float interval = 0.1f;

    private bool hadInvoke;
    private bool isPointerDown;
    private double recordTime;

    public event Action? onClickDown;

    public event Action? onPress;

    public event Action? onRelease;

    public void RemoveAddListener() => onClickDown = onPress = onRelease = null;

    protected override void Awake()
    {
        var button = (Button)Parent!;
        button.PointerDown += point =>
        {
            (isPointerDown, recordTime, position) = (true, Time.Scaled, point);
            onClickDown?.Invoke();
        };
        button.PointerUp += point =>
        {
            LetGo(point);
            onRelease?.Invoke();
        };
        button.PointerExit += LetGo;
    }

    protected override void Update()
    {
        if (interactable && isPointerDown && !(invokeOnce && hadInvoke) && Time.Scaled - recordTime > interval)
        {
            onPress?.Invoke();
            hadInvoke = true;
        }
    }

    protected override void OnDisable() => isPointerDown = false;

    private void LetGo(Vector2 point) => (isPointerDown, hadInvoke, position) = (false, false, point);
}
