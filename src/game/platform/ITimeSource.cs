namespace Qingya.Game;

/// <summary>Where network time comes from.</summary>
public interface ITimeSource
{
    /// <summary>The text of a fresh response's <c>Date</c> header; none when the request failed or had none.</summary>
    Task<string?> FetchDateHeader();
}
