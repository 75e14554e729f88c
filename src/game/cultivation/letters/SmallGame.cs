namespace Qingya.Game;

/// <summary>A pastime: letters fall ever faster and are struck down by their keys. Nothing is won or saved.</summary>
public sealed partial class SmallGame : BaseUI
{
    public const int Lives = 10;

    /// <summary>Each letter shortens the interval and raises the speed by one part in this many.</summary>
    private const float speedRate = 50;

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The letters in the air, the oldest first; removed ones stay until the next spawn.</summary>
    public readonly List<ItemMoveSmall> tempList = [];

    /// <summary>Seconds between two letters.</summary>
    public float m_createTime = 1;

    /// <summary>The speed of the next letter, in units a second.</summary>
    public float m_speed = 1;

    /// <summary>Seconds since the last letter.</summary>
    public float m_Timer;
    public int m_hp;
    public bool isEnd;

    /// <summary>Seconds survived.</summary>
    public float m_mainTime;

    public static char GetRandomLetter() => Alphabet[Rng.Range(0, Alphabet.Length)];

    /// <summary>Strikes down the oldest such letter. A wrong key costs nothing.</summary>
    public void InputKey(string str) => tempList.Find(letter => !letter.IsDestroyed && letter.m_str == str)?.Destroy();

    /// <summary>Loses one life.</summary>
    public void KouXue()
    {
        m_hp--;
        m_fillImg.Show(m_hp, Lives);
        if (m_hp <= 0)
        {
            isEnd = true;
            m_endTime.Active = true;
            m_survived.Text = $"{m_mainTime:0.##}";
            ClearLetters();
        }
    }

    protected override void OnShow()
    {
        m_hp = Lives;
        isEnd = false;
        m_fillImg.Show(m_hp, Lives);
        m_mainTime = 0;
        m_endTime.Active = false;
        m_createTime = 1;
        m_speed = 1;

        // Letters of a game that was left half played would cost the new one its lives.
        ClearLetters();
    }

    protected override void OnEnable() => Stage.Current.LetterPressed += OnLetterPressed;

    protected override void OnDisable() => Stage.Current.LetterPressed -= OnLetterPressed;

    protected override void Update()
    {
        if (isEnd)
        {
            return;
        }

        m_mainTime += Time.Delta;
        m_Timer += Time.Delta;
        if (m_Timer > m_createTime)
        {
            m_Timer = 0;
            m_createTime -= m_createTime / speedRate;
            m_speed += m_speed / speedRate;
            Log.Error($"当前时间{m_createTime}/当前速度{m_speed}倍率是{speedRate}");
            Spawn();
        }
    }

    private void OnLetterPressed(char letter) => InputKey(letter.ToString());

    private void Spawn()
    {
        var start = m_starPos with { X = Rng.Range(m_starPos.X, m_endPos.X) };
        tempList.RemoveAll(letter => letter.IsDestroyed);
        tempList.Add(m_root.Add(new ItemMoveSmall(this, $"{GetRandomLetter()}", start, m_speed, m_finalPos.Y)));
    }

    private void ClearLetters()
    {
        m_root.DestroyChildren();
        tempList.Clear();
    }
}
