namespace Qingya.Game;

/// <summary>The six buildings of the home. Each value is the id of the item that the building yields.</summary>
public enum BuildType
{
    LingKuang = 1014,
    LingMu = 1015,
    LingTian = 1016,
    FaZe = 1023,
    FaBao = 1024,
    YaoCao = 1025,
}
