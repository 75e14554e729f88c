namespace Qingya.Game;

/// <summary>The root of the battle world, with the containers that actors and effects are put in.</summary>
public sealed class SceneObjs : WorldNode
{
    public const string RootTag = "SceneObjRoot";

    public SceneObjs()
    {
        Tag = RootTag;
        AddRange([Player, Pet, Enemy, Dynamic, EenmyPos, Sparks]);
    }

    public WorldNode Player { get; } = new() { Name = nameof(Player) };

    public WorldNode Pet { get; } = new() { Name = nameof(Pet) };

    /// <summary>Where monster actors are made; each then moves under its spawn point.</summary>
    public WorldNode Enemy { get; } = new() { Name = nameof(Enemy) };

    /// <summary>Short-lived things, such as projectiles.</summary>
    public WorldNode Dynamic { get; } = new() { Name = nameof(Dynamic) };

    /// <summary>The monsters' spawn points.</summary>
    public WorldNode EenmyPos { get; } = new() { Name = nameof(EenmyPos) };

    public Particles Sparks { get; } = new();
}

/// <summary>Finds the battle world of the current game.</summary>
public static class SceneObjRoot
{
    public static SceneObjs Instance =>
        Runtime.Current.Get<SceneObjs>() is { IsDestroyed: false } known ? known : Runtime.Current.Set(Find());

    private static SceneObjs Find() =>
        Runtime.Current.FindByTag(SceneObjs.RootTag) as SceneObjs
        ?? throw new InvalidOperationException("The battle scene has not loaded.");
}
