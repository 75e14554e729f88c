/*
 * Lets the player set a count by dragging or with the two step buttons, all of which act on one
 * slider. The slider holds the only copy of the value, and its Changed event rewrites the label
 * before it tells the caller.
 */
namespace Qingya.Game;

/// <summary>Chooses a count with a slider or step by step, and shows it against the most there can be.</summary>
public sealed class QuantityPicker : Row
{
    private readonly Slider slider = new Slider(Theme.TrackSkin, Theme.GoldSkin with { HasShadow = false }).Grow();
    private readonly Label count = Text().OneLine().RightAligned().With(label => label.MinWidth = 72);

    public QuantityPicker(Action<long>? onChanged)
    {
        Gap = Spacing;
        AddRange([Step("-", -1), slider, Step("+", 1), count]);
        slider.Changed += value =>
        {
            ShowCount();
            onChanged?.Invoke(value);
        };
        ShowCount();
    }

    public long Value
    {
        get => slider.Value;
        set => slider.Value = value;
    }

    public void SetRange(long min, long max)
    {
        slider.SetRange(min, max);
        // The label also carries the maximum, which can change while the value stays put, so it is
        // rewritten here without relying on Changed.
        ShowCount();
    }

    private TextButton Step(string sign, int by) => RoundButton(sign, () => Value += by).Repeating(() => Value += by);

    private void ShowCount() => count.Text = $"{Value}/{Util.NumUnit(slider.Max)}";
}
