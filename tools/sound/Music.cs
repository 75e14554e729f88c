namespace Qingya.Tool;

/// <summary>The background music: twenty-four slow bars for one zither, a tune over broken chords.</summary>
internal static class Music
{
    private const double SecondsPerBeat = 60.0 / 64;
    private const int BeatsPerBar = 4;

    // Open fifths rather than triads, which would leave the scale.
    private const string OnOne = "1,:.5 5,:.5 1 5,:2";
    private const string OnTwo = "2,:.5 6,:.5 2 6,:2";
    private const string OnThree = "3,:.5 6,:.5 3 6,:2";
    private const string OnFive = "5,,:.5 2,:.5 5, 2,:2";
    private const string OnSix = "6,,:.5 3,:.5 6, 3,:2";

    private static readonly (string Tune, string Bass)[] bars =
    [
        ("3:1.5 5:.5 /6 5", OnOne),
        ("3:.5 2:.5 1:.5 2:.5 ~3:2", OnSix),
        ("2:1.5 3:.5 5 3:.5 2:.5", OnFive),
        ("1 2:.5 1:.5 ~6,:2", OnSix),
        ("5, 6,:.5 1:.5 2 /3", OnOne),
        ("5:1.5 6:.5 ~3:2", OnThree),
        ("2 3:.5 2:.5 6, 1", OnTwo),
        ("~2:3 2:.25 3:.25 5:.25 6:.25", OnFive),

        ("1':1.5 2':.5 /3' 2'", OnOne),
        ("1':.5 6:.5 5:.5 1':.5 ~6:2", OnSix),
        ("5:1.5 6:.5 2' 1':.5 6:.5", OnTwo),
        ("~5:3 3:.5 5:.5", OnFive),
        ("/6:1.5 1':.5 6:.5 5:.5 3", OnSix),
        ("5 2:.5 5:.5 ~3:2", OnOne),
        ("2:.5 3:.5 6:.5 5:.5 3 2", OnTwo),
        ("~5:2 3':.25 2':.25 1':.25 6:.25 5", OnFive),

        ("3:1.5 5:.5 /6 1'", OnOne),
        ("6:.5 5:.5 3:.5 2:.5 ~3:2", OnSix),
        ("2:1.5 3:.5 5 3:.5 2:.5", OnFive),
        ("1 2:.5 1:.5 ~6,:2", OnSix),
        ("1 2:.5 3:.5 ~5:2", OnOne),
        ("/3:1.5 2:.5 ~6,:2", OnTwo),
        ("5, 6, /3 2", OnFive),
        ("~1:4", OnOne),
    ];

    public static short[] Render()
    {
        var track = new Track(bars.Length * BeatsPerBar * SecondsPerBeat);
        foreach (var (index, bar) in bars.Index())
        {
            Play(track, index * BeatsPerBar, bar.Bass, strength: 0.45, lag: 0);

            // The tune falls a moment after the bass, as two fingers of one hand do.
            Play(track, index * BeatsPerBar, bar.Tune, strength: 1, lag: 0.025);
        }

        track.Reverberate();
        return track.ToPcm(peak: 0.55);
    }

    private static void Play(Track track, double beat, string line, double strength, double lag)
    {
        foreach (var note in Note.ParseAll(line))
        {
            // Short notes are passing notes, and are touched more lightly.
            var touch = 0.5 + (0.5 * Math.Min(1, note.Beats));
            Zither.Pluck(track, (beat * SecondsPerBeat) + lag, note, strength * touch);
            beat += note.Beats;
        }
    }
}
