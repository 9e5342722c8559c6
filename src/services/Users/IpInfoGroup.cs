using Tarvello.Models;

namespace Tarvello;

/// <summary>The answers of the two IP lookups of this run; the first is preferred.</summary>
public sealed class IpInfoGroup
{
    public IPInfo? IPInfo_1 { get; set; }

    public IPInfo? IPInfo_2 { get; set; }

    public bool HaveValidIp => GetValidIp is not null;

    public IPInfo? GetValidIp => IPInfo_1 ?? IPInfo_2;
}
