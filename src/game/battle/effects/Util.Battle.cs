namespace Qingya.Game;

public static partial class Util
{
    /// <summary>The place in <see cref="skillNames"/> of the attack of pets and monsters.</summary>
    public const int PlainAttackEffect = 0;

    /// <summary>The place in <see cref="skillNames"/> of the character's plain attack.</summary>
    public const int CharacterAttackEffect = 1;

    public static readonly IReadOnlyList<string> skillNames = ["普攻", "角色普攻", "木", "水", "火", "土"];

    private static Dictionary<string, Stack<ProjectileMover>> skillPool =>
        Runtime.Current.State<Dictionary<string, Stack<ProjectileMover>>>();

    /// <summary>Where the figures of the character and the monsters are.</summary>
    public const string ModelFolder = "Prefab/模型/";

    public static ActorModel LoadModel(string path, Node parent) => parent.Add(new ActorModel(ModelFolder + path));

    public static ProjectileMover SkillPoolPop(string name)
    {
        if (!skillPool.TryGetValue(name, out var pool))
        {
            skillPool[name] = pool = [];
        }

        var effect = pool.TryPop(out var idle) ? idle : SceneObjRoot.Instance.Dynamic.Add(new ProjectileMover(name));
        effect.Active = true;
        return effect;
    }

    /// <summary>Keeps an effect for its next use. One that never came from a pool is destroyed.</summary>
    public static void SkillPoolPush(ProjectileMover effect)
    {
        if (skillPool.TryGetValue(effect.Name, out var pool))
        {
            effect.Active = false;
            pool.Push(effect);
        }
        else
        {
            effect.Destroy();
        }
    }

    public static ProjectileMover LoadSkill(int id) => SkillPoolPop(skillNames[id]);

    public static ProjectileMover LoadSkillBySkillId(int id) => SkillPoolPop(Cfg.Instance.NewSkill.Get(id).SkillPrefab);

    public static Dictionary<AttrType, int> GetAttrs(Role role) => Enum.IsDefined(role.RoleType) ? role.Attrs : [];

    public static int GetAttr(Role role, AttrType type) => Enum.IsDefined(role.RoleType) ? role.GetAttrByType(type) : 1;
}
