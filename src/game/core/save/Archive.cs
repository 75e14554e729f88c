namespace Qingya.Game;

/// <summary>The save service: owns the live record of the player and the files behind it.</summary>
public static partial class Archive
{
    /// <summary>The version stamped on every save; the migrations of old saves compare against it.</summary>
    public const float AppVersion = 19.0f;
}
