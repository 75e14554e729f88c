namespace Qingya.Server;

/// <summary>Keeps one connection from posting so fast that slower readers are dropped. No typist meets it.</summary>
internal sealed class ChatAllowance
{
    private const int Burst = 100;
    private const int MillisecondsPerLine = 500;

    private long paidUntil;

    public bool TrySpend()
    {
        var now = Environment.TickCount64;
        if (paidUntil - now >= Burst * MillisecondsPerLine)
        {
            return false;
        }

        paidUntil = Math.Max(paidUntil, now) + MillisecondsPerLine;
        return true;
    }
}
