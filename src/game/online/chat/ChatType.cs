namespace Qingya.Game;

/// <summary>The channel that a chat line is sent with.</summary>
public enum ChatType
{
    World = 1,
    ZhiYe = 2,
    DengJi = 3,
    KuaQu = 4,
}
