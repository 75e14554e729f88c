namespace Qingya.Engine;

/// <summary>The four colours that a drawing can take from outside, as SVG colour texts.</summary>
public sealed record Palette(string Main, string Light, string Dark, string Accent)
{
    /// <summary>The colour of the slot that a drawing names in <c>var(--slot, fallback)</c>.</summary>
    public string? Find(string slot) => slot switch
    {
        "main" => Main,
        "light" => Light,
        "dark" => Dark,
        "accent" => Accent,
        _ => null,
    };
}
