namespace Qingya.Desktop;

/// <summary>What the player asks to draw the window with.</summary>
public enum Renderer
{
    /// <summary>OpenGL where a graphics card runs it, else the processor.</summary>
    Auto,

    /// <summary>OpenGL, even where it runs on the processor.</summary>
    Gl,

    /// <summary>The processor, without ever trying OpenGL.</summary>
    Software,
}
