namespace Qingya.Game;

/// <summary>What was being done to a listener when the bus refused it.</summary>
public enum HandleType
{
    Add = 0,
    Remove = 1,
}

/// <summary>The words of the bus's log lines.</summary>
public static class ClientEventSystemDefine
{
    public static readonly IReadOnlyDictionary<HandleType, string> dicHandleType = new Dictionary<HandleType, string>
    {
        [HandleType.Add] = "Add",
        [HandleType.Remove] = "Remove",
    };
}
