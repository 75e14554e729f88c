using System.Numerics;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>The scene of the fight: the world with its actors and camera, and the view of it on the stage.</summary>
public sealed class BattleScene : Node
{
    /// <summary>The band of the stage that shows the world.</summary>
    public const float ViewTop = 100;
    public const float ViewHeight = 600;

    private const float Lens = 1450;

    /// <summary>Where in the view the point that the camera looks at is shown.</summary>
    private static readonly SKPoint Focus = new(Stage.DesignWidth / 2, 424);

    // Seen from the camera's resting place, x runs to the right and z towards the viewer. The places are staggered so
    // that nobody hides another or stands in another's line of fire.
    private static readonly Vector3 CharacterPlace = new(-4.5f, 0, 3.4f);
    private static readonly Vector3[] PetPlaces = [new(-9.6f, 0, -4), new(-7.4f, 0, 6.8f), new(-1.8f, 0, -8.4f)];
    private static readonly Vector3[] SpawnPlaces =
        [new(4.9f, 0, 1.8f), new(9.6f, 0, -6.2f), new(7.4f, 0, 6.9f), new(4.4f, 0, -8)];

    private readonly WorldView view;

    public BattleScene()
    {
        var world = Add(new SceneObjs());
        world.Add(new ArenaRing());
        world.Add(new WorldNode { Tag = CameraCtrl.TargetTag });
        world.Player.Add(Standing(new Player(), CharacterPlace));
        world.Pet.AddRange(PetPlaces.Select(place => Standing(new Pet { Active = false, isDead = true }, place)));
        world.EenmyPos.AddRange(SpawnPlaces.Select(place => Standing(new WorldNode(), place)));

        var camera = Add(new CameraCtrl { radius = 46, height = 19, sensitivity = 4, FocalLength = Lens });
        view = new WorldView(world, camera) { Focus = Focus }
            .Size(Stage.DesignWidth, ViewHeight)
            .At(Anchor.Top, y: ViewTop);
        view.DragBegan += camera.OnBeginDrag;
        view.Dragged += camera.OnDrag;
        view.Dragged += _ => camera.FocalLength = LensAt(camera.degree);
    }

    /// <summary>A box on the stage in the coordinates that the world's figures are drawn in.</summary>
    public static SKRect ToView(SKRect stageBox)
    {
        stageBox.Offset(-Focus.X, -(ViewTop + Focus.Y));
        return stageBox;
    }

    protected override void Awake()
    {
        Stage.Current.SceneLayer.Add(view);
        ClienEventManager.Instance.AddEventListener<int>(EventID.ChangeMap, ShowLandscape);
    }

    protected override void OnDestroy()
    {
        view.Destroy();
        ClienEventManager.Instance.RemoveEventListener<int>(EventID.ChangeMap, ShowLandscape);
    }

    /// <summary>Seen end on, the field would run under the controls, so the lens widens as it turns.</summary>
    private static float LensAt(float degree) => Lens * (1 - (0.24f * MathF.Abs(float.SinPi(degree / 180))));

    /// <summary>Puts a node on its side of the field, facing the other.</summary>
    private static WorldNode Standing(WorldNode node, Vector3 place)
    {
        node.LocalPosition = place;
        node.Face(new Vector3(-place.X, 0, 0));
        return node;
    }

    private void ShowLandscape(int mapId) => view.Landscape = Scenery.LandscapeOf(mapId);
}
