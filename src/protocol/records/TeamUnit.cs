using Hostdb;

namespace Qingya.Protocol;

/// <summary>One team on the camp boss's board. The order of the fields is part of the wire format.</summary>
public sealed class TeamUnit
{
    public string? tamName;
    public int m_teamIcon;
    public int teamMember;

    /// <summary>In units of 10,000.</summary>
    public float damage;
    public AccountData[]? member;
}
