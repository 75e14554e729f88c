/*
 * Runs scene objects for a set time and checks where they end up. Shooters and their bullets live
 * in the world under SceneObjRoot, the preview cameras under the runtime's root with a mouse state
 * supplied by the test.
 */
using System.Numerics;

namespace Qingya.Tests.Battle;

public sealed class ScenePropTests : IDisposable
{
    private readonly TestGame game = Fighting.Truce();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Props_shoot_at_their_rate_and_bullets_stop_at_their_target()
    {
        var world = SceneObjRoot.Instance;
        var muzzle = world.Add(new WorldNode { LocalPosition = Vector3.UnitY });
        var target = world.Add(new WorldNode { LocalPosition = new Vector3(10, 1, 0) });
        world.Add(new BattleUnit(() => new BulletMove().With(bullet => bullet.SetTarget(target)), muzzle, target));
        world.Add(new PlayerBattleCreator([() => new Projectile()], muzzle));

        game.Run(3.5);

        var bullets = world.Dynamic.Descendants<BulletMove>().Select(bullet => MathF.Round(bullet.Position.X));
        // Shots lie 5 units of flight apart, as 7 and 2 show. The oldest would be at 12, but it
        // stops at its target at 10.
        Assert.Equal([10, 7, 2], bullets);
        Assert.Equal(6, muzzle.Children.Count);
    }

    [Fact]
    public void Preview_cameras_follow_the_mouse()
    {
        var mouse = new MouseState(new Vector2(0.25f, 0), Left: true, Wheel: 1);
        var free = game.Runtime.Root.Add(new CameraFoucs(new WorldNode(), () => mouse) { speed = 0 });
        free.Position = Vector3.UnitZ * 10;
        free.LookAt(Vector3.Zero);
        var turning = game.Runtime.Root.Add(new CameraOrbit(() => mouse));
        turning.Face(pitch: 20, yaw: 10);

        game.Step(4);

        Assert.Equal((8, -175), (MathF.Round(free.Position.Length()), MathF.Round(free.Yaw)));
        // Yaw grows by 120 over four frames, 30 a frame from 10 to 130; pitch stays because the
        // mouse does not move vertically.
        Assert.Equal((20, 130), (MathF.Round(turning.Pitch), MathF.Round(turning.Yaw)));
    }
}
