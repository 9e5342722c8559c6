namespace Tarvello;

/// <summary>Where an install came from, as the attribution service tells it.</summary>
internal sealed record ConversionData(
    string? media_source, string? install_status, string? referrerUID, bool? is_first_launch)
{
    public const string Organic = "Organic";

    /// <summary>The user id of whoever invited this player, or empty.</summary>
    internal string Referrer => media_source == "app_invites" ? referrerUID ?? "" : "";

    /// <summary>Installs that the two big ad networks bring are treated as organic too.</summary>
    internal bool IsOrganicLike => install_status == Organic || ComesFrom("google") || ComesFrom("facebook");

    private bool ComesFrom(string network) =>
        (media_source ?? "").Contains(network, StringComparison.OrdinalIgnoreCase);
}
