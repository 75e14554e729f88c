namespace Qingya.Game;

/// <summary>One secret art. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class MiFaUnit
{
    /// <summary>The art's volume.</summary>
    public int lv;
    public float value;
    public int quality;
}
