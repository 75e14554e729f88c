using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace Qingya.Engine;

// A host that keeps the last frame's pixels draws again only where something changed. Whether a widget changed is
// told by its box on the device and a digest of all that its own drawing depends on.
public partial class Widget
{
    private static readonly ConcurrentDictionary<Type, bool> describesItsLook = new();

    // The answer for the widget's type, kept with the widget: the tracker asks for every widget in every frame.
    private bool? describesLook;

    // Where and how the widget was drawn in the frame that the change tracker saw last.
    internal int TracedFrame { get; set; }

    internal SKRectI TracedArea { get; set; }

    internal int TracedLook { get; set; }

    /// <summary>All that the widget's drawing can touch, in its own coordinates.</summary>
    /// <remarks>What clips draws inside its box, save for its skin; anything else may reach as far as a shadow does.</remarks>
    internal SKRect Reach => Clips && Skin is null ? Box : SKRect.Inflate(Box, ShadowReach, ShadowReach);

    /// <summary>
    /// Adds to the digest everything besides its place, size and opacity that the widget's own drawing (not its
    /// children's) depends on, and returns true; returns false when it may look different in every frame.
    /// </summary>
    /// <remarks>
    /// A widget that overrides <see cref="Draw"/> or <see cref="DrawOver"/> must describe what they read here, or it is
    /// taken to change in every frame: so a new kind of widget is always drawn right, if not always cheaply.
    /// </remarks>
    protected virtual bool AddLook(ref HashCode look)
    {
        look.Add(Skin);
        look.Add(Clips);
        return true;
    }

    /// <summary>
    /// For a widget whose look is not described, adds the areas of the device that may differ from the frame traced
    /// before and returns true; returns false when any of it may. It is called at every trace, placed as in the last.
    /// </summary>
    protected internal virtual bool AddChanges(SKMatrix toDevice, List<SKRectI> changed) => false;

    /// <summary>
    /// The pixels of the device that the widget's own drawing fills with opaque paint whatever lies under them, as of
    /// the last trace; none by default. Only a widget whose drawing in the next frame is already known can say.
    /// </summary>
    protected internal virtual SKRectI OpaqueArea => SKRectI.Empty;

    /// <summary>The digest of the widget's look, or null when it may change in every frame.</summary>
    internal int? Look()
    {
        var look = default(HashCode);
        look.Add(Bounds.Size);
        describesLook ??= describesItsLook.GetOrAdd(GetType(), DescribesItsLook);
        return describesLook.Value && AddLook(ref look) ? look.ToHashCode() : null;
    }

    /// <summary>True when the type's drawing is overridden no further down than the description of its look.</summary>
    private static bool DescribesItsLook(Type type)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic;
        Type DeclarerOf(string name, Type parameter) => type.GetMethod(name, Flags, [parameter])!.DeclaringType!;
        var described = DeclarerOf(nameof(AddLook), typeof(HashCode).MakeByRefType());
        return described.IsAssignableTo(DeclarerOf(nameof(Draw), typeof(SKCanvas)))
            && described.IsAssignableTo(DeclarerOf(nameof(DrawOver), typeof(SKCanvas)));
    }
}
