/*
 * Puts single widgets on a bare stage, drives them with pointer events and counted frames, and
 * reads back their state. Time passes only through Step or the clicks and layouts a test asks for,
 * so the frame counts are part of what is checked. The dialog tests share ShowsItsCrown, which
 * asks what is really drawn and not what a flag says.
 */
using Qingya.Tests.Engine;
using static Qingya.Game.Kit;

namespace Qingya.Tests.Core;

/// <summary>The small behaviours that screens attach to their widgets.</summary>
public sealed class KitTests : BareEngine
{
    /// <summary>
    /// Of 15 frames held, three pass before the 0.11 seconds are over and the other 12 fire, or
    /// just one with invokeOnce. Two frames are too short for a press, yet the release still comes
    /// once.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0)]
    [InlineData(15, false, 12)]
    [InlineData(15, true, 1)]
    public void A_held_button_fires_every_frame_after_its_interval(int framesHeld, bool once, int expected)
    {
        var repeat = new RepeatButton { interval = 0.11f, invokeOnce = once };
        var button = Show(Button("加", () => { }).Holding(repeat));
        var (presses, releases) = (0, 0);
        repeat.onPress += () => presses++;
        repeat.onRelease += () => releases++;

        Stage.PointerDown(Middle(button));
        Step(framesHeld);
        Stage.PointerUp(Middle(button));
        Step(5);

        Assert.Equal((expected, 1), (presses, releases));
    }

    [Fact]
    public void A_button_clicked_in_mid_bounce_still_comes_back_to_its_size()
    {
        var button = Show(Button("点", () => { }));

        Click(Middle(button));
        Step(2);
        // Proves that the second click lands while the button is off its size; otherwise the test
        // would pass without an interrupted bounce.
        Assert.NotEqual(1, button.Scale);
        Click(Middle(button));
        Step(10);

        Assert.Equal(1, button.Scale);
    }

    [Fact]
    public void A_radar_steps_by_whole_degrees_and_applies_its_ratios_twice()
    {
        var radar = Show(new Radar([1, 1, 0.5f, 1, 1, 1, 1, 1]));

        // Entry 0 is the centre, which leaves seven corners: 360 / 7 is 51.4, cut to 51. The
        // corner's ratio of 0.5 counts twice, so its distance is 45 * 0.25 = 11.25, and the last
        // triangle joins corner 7 back to corner 1.
        Assert.Equal(51, float.RadiansToDegrees(MathF.Atan2(radar.mesh[2].Y, radar.mesh[2].X)), 0.01);
        Assert.Equal(45 * 0.25, float.Hypot(radar.mesh[2].X, radar.mesh[2].Y), 0.01);
        Assert.Equal([0, 7, 1], radar.triangles[^3..]);
    }

    [Fact]
    public void A_tall_dialog_shrinks_round_the_note_of_its_empty_list_and_grows_back_when_it_fills()
    {
        ListView<int> list = null!;
        var dialog = Show(new Modal("器炉", [Banner("炼器/炉窑", 220), list = ListOf<int>(id => Text($"{id}"), "炉火未生")])
            .Tall(1000, () => list.Items.Count > 0));

        list.SetItems([]);
        // Bounds are read only after a layout, since the new list contents change the frame's
        // height there.
        Stage.LayOut();
        var empty = dialog.Frame.Bounds.Height;
        list.SetItems([1001]);
        Stage.LayOut();

        Assert.InRange(empty, 300, 600);
        Assert.Equal(1000, dialog.Frame.Bounds.Height);
    }

    [Fact]
    public void Of_dialogs_shown_one_over_another_only_the_top_one_shows_its_plaque_and_close_control()
    {
        var (pens, choice, warning) = (Show(new Modal("繁育", [])), Show(new Modal("选择灵宠", [])), new Modal("提示", []));
        Step();

        Assert.Equal((false, true), (ShowsItsCrown(pens), ShowsItsCrown(choice)));

        Show(warning);
        Step();
        Assert.Equal((false, false, true), (ShowsItsCrown(pens), ShowsItsCrown(choice), ShowsItsCrown(warning)));

        // The lower one brought to the front, as a screen opened again is, takes the top back.
        pens.MoveToFront();
        Step();
        Assert.Equal((true, false, false), (ShowsItsCrown(pens), ShowsItsCrown(choice), ShowsItsCrown(warning)));

        pens.Active = false;
        warning.Destroy();
        Step();
        Assert.True(ShowsItsCrown(choice));
    }

    /// <summary>Whether the dialog's title plaque and its close control are drawn.</summary>
    private static bool ShowsItsCrown(Modal dialog)
    {
        var plaque = dialog.Descendants<Label>().Single(label => label.Text == dialog.Title);
        // Distinct leaves one value only when the plaque and the close control agree, so Single
        // throws if one is drawn without the other.
        return new Widget[] { plaque, dialog.CloseControl }.Select(IsDrawn).Distinct().Single();

        static bool IsDrawn(Widget widget) =>
            widget.IsActiveInTree && (widget.Opacity > 0) && (widget.Parent is not Widget parent || IsDrawn(parent));
    }
}
