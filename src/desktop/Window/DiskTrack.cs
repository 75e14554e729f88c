using Microsoft.Win32.SafeHandles;
using SDL;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>
/// Music at the device's rate kept in a file of its own and handed to its stream a little at a time, as it plays.
/// </summary>
/// <remarks>
/// Held in memory, the music's samples are megabytes for as long as the game runs, where a stream needs only the next
/// second or two. Resampled once into the file, they are played from it without being resampled again on the sound
/// thread. The file has no name once it is open, so a game that ends in any way leaves nothing behind.
/// </remarks>
internal sealed unsafe class DiskTrack : IDisposable
{
    // What one feeding hands the stream, and how little it may hold before it is fed again: a window that is hidden
    // wakes a few times a second, and a chunk of a second keeps the stream's own copy small.
    private static readonly TimeSpan chunk = TimeSpan.FromSeconds(1);

    private readonly SafeFileHandle file;
    private readonly long length;
    private readonly byte[] buffer;
    private long position;

    private DiskTrack(SafeFileHandle file, long length, int chunkBytes)
    {
        (this.file, this.length) = (file, length);
        buffer = new byte[chunkBytes];
    }

    /// <summary>Whether everything has been handed on, for a track that does not loop.</summary>
    public bool HasEnded => position >= length;

    /// <summary>Writes the samples to a new file in the folder.</summary>
    /// <returns>The track; null when the folder cannot take it, so the samples stay in memory.</returns>
    public static DiskTrack? Write(string folder, SDL_AudioSpec format, ReadOnlySpan<byte> pcm)
    {
        var frameBytes = SDL_AUDIO_BYTESIZE(format.format) * format.channels;
        if (pcm.Length < frameBytes)
        {
            return null;
        }

        SafeFileHandle? file = null;
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, $"{Guid.NewGuid():N}.pcm");

            // Elsewhere than Windows an open file outlives its name; Windows removes it when it is closed.
            var removed = OperatingSystem.IsWindows() ? FileOptions.DeleteOnClose : FileOptions.None;
            file = File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, removed);
            if (!OperatingSystem.IsWindows())
            {
                File.Delete(path);
            }

            RandomAccess.Write(file, pcm, fileOffset: 0);
            var chunkFrames = Math.Max(1, (int)(chunk.TotalSeconds * format.freq));
            return new DiskTrack(file, pcm.Length, chunkFrames * frameBytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            return null;
        }
    }

    /// <summary>Plays from the beginning.</summary>
    public void Rewind() => position = 0;

    /// <summary>Hands the stream the next chunk when it holds less than one; a loop runs on from its start.</summary>
    /// <returns>False when the file could not be read, which leaves the stream to run dry.</returns>
    public bool Feed(SDL_AudioStream* stream, bool loops)
    {
        if (SDL_GetAudioStreamQueued(stream) >= buffer.Length || (!loops && HasEnded))
        {
            return true;
        }

        var filled = 0;
        try
        {
            while (filled < buffer.Length && (loops || !HasEnded))
            {
                if (position >= length)
                {
                    position = 0;
                }

                var read = RandomAccess.Read(file, buffer.AsSpan(filled, (int)Math.Min(buffer.Length - filled, length - position)), position);
                if (read <= 0)
                {
                    return false;
                }

                (filled, position) = (filled + read, position + read);
            }
        }
        catch (IOException)
        {
            return false;
        }

        fixed (byte* pcm = buffer)
        {
            return SDL_PutAudioStreamData(stream, (nint)pcm, filled);
        }
    }

    public void Dispose() => file.Dispose();
}
