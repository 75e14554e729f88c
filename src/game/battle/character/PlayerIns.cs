namespace Qingya.Game;

/// <summary>The five aptitudes that the character was born with.</summary>
[Serializable]
public sealed class PlayerIns : BaseIns
{
}
