using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>The passes in which a world is drawn. Within one, the farthest thing comes first.</summary>
public enum WorldLayer
{
    /// <summary>
    /// Marks on the ground that change only as the camera moves. They are painted with the landscape behind the
    /// figures, once for each view of the camera.
    /// </summary>
    Backdrop,
    Ground,
    Figures,
    Effects,

    /// <summary>Above the landscape's foreground too: bars and numbers.</summary>
    Overlay,
}

/// <summary>A node of the world that shows. It is flat, so it always faces the camera.</summary>
public interface IWorldDrawable
{
    WorldLayer Layer { get; }

    Vector3 Position { get; }

    /// <summary>Draws in the coordinates of <see cref="Camera.Project"/>.</summary>
    void Draw(SKCanvas canvas, Camera camera);
}
