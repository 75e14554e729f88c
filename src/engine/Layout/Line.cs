namespace Qingya.Engine;

/// <summary>What rows and columns share: children in a line, with gaps, and spare room to hand out.</summary>
public abstract class Line : Widget
{
    public float Gap { get; set => Change(ref field, value); }

    public Justify Justify { get; set => Change(ref field, value); }

    /// <summary>Where the children sit across the line, unless they say so themselves.</summary>
    public Align Across { get; set => Change(ref field, value); }

    protected float Gaps => Gap * Math.Max(0, Shown.Count - 1);

    /// <summary>Gives the flexible children their shares of what the others' lengths leave of the room.</summary>
    protected void ShareOut(float[] lengths, float room)
    {
        var flex = 0f;
        var spare = room - Gaps;
        for (var i = 0; i < lengths.Length; i++)
        {
            flex += Shown[i].Flex;
            spare -= Shown[i].Flex > 0 ? 0 : lengths[i];
        }

        for (var i = 0; i < lengths.Length; i++)
        {
            if (Shown[i].Flex > 0)
            {
                lengths[i] = Math.Max(0, spare) * Shown[i].Flex / flex;
            }
        }
    }

    /// <summary>Where the first child starts, and the distance between neighbours.</summary>
    protected (float Start, float Between) Spread(float[] lengths, float room)
    {
        var spare = Math.Max(0, room - Gaps - lengths.Sum());
        return Justify switch
        {
            Justify.Center => (spare / 2, Gap),
            Justify.End => (spare, Gap),
            Justify.SpaceBetween => (0, Gap + (spare / Math.Max(1, lengths.Length - 1))),
            Justify.SpaceEvenly => (spare / (lengths.Length + 1), Gap + (spare / (lengths.Length + 1))),
            _ => (0, Gap),
        };
    }
}
