namespace Qingya.Desktop;

internal static class Program
{
    private static int Main() => 1;
}
