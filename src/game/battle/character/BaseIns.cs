namespace Qingya.Game;

/// <summary>A table of whole-number attribute values.</summary>
[Serializable]
public class BaseIns
{
    public Dictionary<AttrType, int> m_insValue = [];

    /// <summary>Starts over with a zero under as many keys, counted from 0, as there are attribute types.</summary>
    public void Init() =>
        m_insValue = Enumerable.Range(0, Enum.GetValues<AttrType>().Length).ToDictionary(id => (AttrType)id, _ => 0);

    public int GetValueByType(AttrType type) => m_insValue.GetValueOrDefault(type);
}
