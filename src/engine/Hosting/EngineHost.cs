using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Qingya.Engine;

/// <summary>What the engine needs from whoever runs it: the desktop program, a test or a tool.</summary>
public sealed record EngineHost(ContentStore Content)
{
    public ILogger Logger { get; init; } = NullLogger.Instance;

    public IRandomSource Random { get; init; } = new SystemRandom(new Random());

    /// <summary>Where sound goes; none is silence.</summary>
    public IAudioDevice? Audio { get; init; }

    public IClipboard Clipboard { get; init; } = new PrivateClipboard();

    /// <summary>The clipboard of a host that hands in none: it keeps the text inside the game.</summary>
    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}

/// <summary>The text that copy and paste go through.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
