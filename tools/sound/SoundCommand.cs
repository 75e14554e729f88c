/*
 * Renders each clip in the table to samples and writes them as a WAV file named after its key. The
 * table holds methods rather than samples, so nothing is synthesised until the command runs.
 */
using System.CommandLine;

namespace Qingya.Tool;

/// <summary><c>./tool sound</c>: synthesises the game's sounds into <c>content/Audio</c>.</summary>
public static class SoundCommand
{
    /// <summary>Every clip by its name, with what renders its samples.</summary>
    public static IReadOnlyDictionary<string, Func<short[]>> Clips { get; } = new Dictionary<string, Func<short[]>>
    {
        ["BGM"] = Music.Render,
        ["主角前摇"] = Swish.Render,
    };

    public static Command Create()
    {
        var command = new Command("sound", "Synthesise the music and the sound effect.");
        command.SetAction(_ =>
        {
            // Must come first, as File.Create makes no folders; an existing folder is kept, while
            // clips of the same name are overwritten.
            var folder = Directory.CreateDirectory(Path.Combine(ContentFolder.Root, "Audio"));
            foreach (var (name, render) in Clips)
            {
                WriteWav(Path.Combine(folder.FullName, name + ".wav"), render());
                Console.WriteLine($"wrote Audio/{name}.wav");
            }
        });
        return command;
    }

    private static void WriteWav(string file, short[] samples)
    {
        const short pcmFormat = 1;
        const short channels = 1;
        const short bytesPerSample = sizeof(short);
        const int formatBytes = 16;
        // "WAVE" 4, format chunk 8 + 16, data chunk's heading 8.
        const int headerBytesAfterSize = 36;

        using var writer = new BinaryWriter(File.Create(file));
        // A u8 literal goes out as bare bytes; a string would gain a length prefix.
        writer.Write("RIFF"u8);
        writer.Write(headerBytesAfterSize + (samples.Length * bytesPerSample));
        writer.Write("WAVEfmt "u8);
        writer.Write(formatBytes);
        writer.Write(pcmFormat);
        writer.Write(channels);
        writer.Write(Track.SampleRate);
        // Bytes per second, 22050 * 2 = 44100. This and the next field leave out the channel
        // count, so they hold only for mono.
        writer.Write(Track.SampleRate * bytesPerSample);
        writer.Write(bytesPerSample);
        writer.Write((short)(bytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * bytesPerSample);
        foreach (var sample in samples)
        {
            writer.Write(sample);
        }
    }
}
