using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Opens a system face again from its file, which is then read a glyph at a time.</summary>
/// <remarks>
/// The drawing library maps a system font into memory whole, and each glyph drawn brings the pages around it into
/// the process: some 9 MiB of each Chinese face once every screen has been seen. Read from the file, only the glyphs
/// in use are kept, in the glyph cache.
/// </remarks>
internal static class FontFiles
{
    private const string FontConfig = "libfontconfig.so.1";
    private const int Match = 0;
    private const int MatchPattern = 0;

    /// <summary>The same face read from its file; the face itself where the system cannot say which file that is.</summary>
    public static SKTypeface Reopen(SKTypeface face)
    {
        try
        {
            if (!OperatingSystem.IsLinux() || Locate(face) is not var (file, index))
            {
                return face;
            }

            var stream = new SKFileStream(file);
            if (!stream.IsValid)
            {
                stream.Dispose();
                return face;
            }

            var reopened = SKTypeface.FromStream(stream, index);
            if (reopened is null || (reopened.FamilyName, reopened.FontStyle.Weight, reopened.FontStyle.Slant) !=
                (face.FamilyName, face.FontStyle.Weight, face.FontStyle.Slant))
            {
                reopened?.Dispose();
                return face;
            }

            return reopened;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return face;
        }
    }

    private static (string File, int Index)? Locate(SKTypeface face)
    {
        var name = $"{Escape(face.FamilyName)}:weight={FcWeightFromOpenType(face.FontStyle.Weight)}";
        var pattern = FcNameParse(name);
        if (pattern == 0)
        {
            return null;
        }

        try
        {
            FcConfigSubstitute(0, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);
            var match = FcFontMatch(0, pattern, out var result);
            if (match == 0)
            {
                return null;
            }

            try
            {
                return result == Match && FcPatternGetString(match, "file", 0, out var file) == Match &&
                       Marshal.PtrToStringUTF8(file) is { } path
                    ? (path, FcPatternGetInteger(match, "index", 0, out var index) == Match ? index : 0)
                    : null;
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        finally
        {
            FcPatternDestroy(pattern);
        }
    }

    // These characters have a meaning of their own in a font name.
    private static string Escape(string family)
    {
        var escaped = new StringBuilder();
        foreach (var character in family)
        {
            escaped.Append(character is '\\' or '-' or ':' or ',' ? "\\" : "").Append(character);
        }

        return escaped.ToString();
    }

    [DllImport(FontConfig)]
    private static extern nint FcNameParse([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(FontConfig)]
    private static extern int FcWeightFromOpenType(int weight);

    [DllImport(FontConfig)]
    private static extern int FcConfigSubstitute(nint config, nint pattern, int kind);

    [DllImport(FontConfig)]
    private static extern void FcDefaultSubstitute(nint pattern);

    [DllImport(FontConfig)]
    private static extern nint FcFontMatch(nint config, nint pattern, out int result);

    [DllImport(FontConfig)]
    private static extern int FcPatternGetString(
        nint pattern,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string property,
        int number,
        out nint value);

    [DllImport(FontConfig)]
    private static extern int FcPatternGetInteger(
        nint pattern,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string property,
        int number,
        out int value);

    [DllImport(FontConfig)]
    private static extern void FcPatternDestroy(nint pattern);
}
