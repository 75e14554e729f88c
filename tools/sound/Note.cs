using System.Globalization;
using System.Text.RegularExpressions;

namespace Qingya.Tool;

/// <summary>What the left hand does to a string after it is plucked.</summary>
internal enum Ornament
{
    None,
    Slide,
    Vibrato,
}

/// <summary>One note of the pentatonic scale on D.</summary>
internal sealed partial record Note(double Hertz, double Beats, Ornament Ornament)
{
    private const double TonicHertz = 293.66;

    private static readonly Dictionary<string, int> semitones = new()
    {
        ["1"] = 0,
        ["2"] = 2,
        ["3"] = 4,
        ["5"] = 7,
        ["6"] = 9,
    };

    /// <summary>
    /// Reads numbered notation. A note is its degree, with <c>'</c> or <c>,</c> for each octave up or down, and
    /// <c>:beats</c> unless it lasts one. A leading <c>/</c> slides into it and a leading <c>~</c> rocks it.
    /// </summary>
    public static IEnumerable<Note> ParseAll(string line) => line.Split(' ').Select(Parse);

    private static Note Parse(string word)
    {
        var match = Notation().Match(word);
        if (!match.Success)
        {
            throw new FormatException($"'{word}' is not a note.");
        }

        var octave = word.Count('\'') - word.Count(',');
        var beats = match.Groups["beats"];
        return new Note(
            TonicHertz * Math.Pow(2, octave + (semitones[match.Groups["degree"].Value] / 12.0)),
            beats.Success ? double.Parse(beats.Value, CultureInfo.InvariantCulture) : 1,
            word[0] switch
            {
                '/' => Ornament.Slide,
                '~' => Ornament.Vibrato,
                _ => Ornament.None,
            });
    }

    [GeneratedRegex(@"^[/~]?(?<degree>[12356])[',]*(:(?<beats>[\d.]+))?$")]
    private static partial Regex Notation();
}
