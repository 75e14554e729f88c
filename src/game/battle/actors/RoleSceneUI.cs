using SkiaSharp;

namespace Qingya.Game;

/// <summary>A change of hit points that rises from an actor for half a second.</summary>
public sealed class FloatingNumber
{
    public int Change { get; set; }

    public bool IsCrit { get; set; }

    /// <summary>The share of its rise that it has made.</summary>
    public float Height { get; set; }

    /// <summary>Which side of its actor it stands on: -1, 0 or 1.</summary>
    public int Lane { get; set; }

    public string Text => Change > 0 ? $"+{Change}" : $"{Change}";
}

/// <summary>The health bar above an actor, and the numbers that rise from it.</summary>
public sealed partial class RoleSceneUI : WorldNode
{
    /// <summary>The bar's length in world units.</summary>
    public const float LENGTH = 2.58f;

    private const float RiseSeconds = 0.5f;

    public readonly Stack<FloatingNumber> txtPool = [];

    private readonly List<FloatingNumber> rising = [];
    private float maskBefore;
    private double changeTime;
    private int pops;

    public bool IsBarShown { get; private set; }

    /// <summary>How much of the bar's length is masked off as lost.</summary>
    public float hpMask { get; private set; }

    public IReadOnlyList<FloatingNumber> Rising => rising;

    /// <summary>A boss has no bar here: the main screen shows its hit points.</summary>
    public void Reset(bool isBoss)
    {
        IsBarShown = !isBoss;
        maskBefore = hpMask = isBoss ? LENGTH : 0;
    }

    public void UpdateHp(BattleResult result)
    {
        var hp = Math.Min(result.curHp, result.maxHp);
        if (!result.isBoss)
        {
            (maskBefore, changeTime) = (DrainedMask, Time.Scaled);
            hpMask = LENGTH - ((float)hp / Math.Max(result.maxHp, 1) * LENGTH);
            IsBarShown &= hp > 0;
        }

        if (hp != result.prevHp)
        {
            Pop(int.CreateSaturating((long)hp - result.prevHp), result.isCrit);
        }
    }

    protected override void LateUpdate()
    {
        for (var i = rising.Count - 1; i >= 0; i--)
        {
            rising[i].Height += Time.Delta / RiseSeconds;
            if (rising[i].Height >= 1)
            {
                txtPool.Push(rising[i]);
                rising.RemoveAt(i);
            }
        }
    }

    protected override void OnEnable()
    {
        if (!Runtime.Current.State<Placing>().Shown.Contains(this))
        {
            Runtime.Current.State<Placing>().Shown.Add(this);
        }
    }

    protected override void OnDisable()
    {
        Runtime.Current.State<Placing>().Shown.Remove(this);
        rising.ForEach(txtPool.Push);
        rising.Clear();
        placed.Clear();
    }

    /// <summary>The actors whose numbers are placed together, and the frame that they were last placed in.</summary>
    private sealed class Placing
    {
        public List<RoleSceneUI> Shown { get; } = [];

        public long Frame { get; set; } = -1;
    }

    private void Pop(int change, bool isCrit)
    {
        var number = txtPool.TryPop(out var idle) ? idle : new FloatingNumber();
        // In turn in the middle, to the right and to the left.
        (number.Change, number.IsCrit, number.Height, number.Lane) = (change, isCrit, 0, (pops++ % 3) switch
        {
            0 => 0,
            1 => 1,
            _ => -1,
        });
        rising.Add(number);
    }
}
