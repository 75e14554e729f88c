namespace Qingya.Game;

// Changes to parts of a screen.
public static partial class Util
{
    /// <summary>Lights one tab of a container whose children each have a "sele" and a "nosele" look.</summary>
    public static void SeleTransform(int idx, Node transfomr)
    {
        foreach (var (i, tab) in transfomr.Children.Index())
        {
            tab.Find("sele")!.Active = i == idx;
            tab.Find("nosele")!.Active = i != idx;
        }
    }
}
