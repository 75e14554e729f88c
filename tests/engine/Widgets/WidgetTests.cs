/*
 * Puts widgets on a stage, drives them with pointer, wheel and key calls, and checks the bounds,
 * text, scroll position and clicks that result. Cells and buttons report a click by adding a
 * number to one shared list, so a test reads both which were clicked and in what order. A size is
 * settled by layout, so tests that scroll and then measure call for a layout, or step whole
 * frames, in between.
 */
using System.Numerics;
using static Qingya.Game.Kit;

namespace Qingya.Tests.Engine;

/// <summary>Layout, text and the pointer.</summary>
public sealed class WidgetTests : BareEngine
{
    /// <summary>
    /// Holds the numbers of the clicked items, oldest first. xUnit makes a new instance for each
    /// test case, so it starts empty.
    /// </summary>
    private readonly List<int> clicked = [];

    [Fact]
    public void Growing_children_share_what_the_fixed_and_shown_ones_leave()
    {
        Widget[] parts = [new Widget().Width(100), Spacer(), new Widget().Width(50).Hidden(), new Widget().Grow(3)];

        Show(Row(parts).Gap(10));

        // The row is 720 wide. The fixed 100 and two gaps of 10 leave 600, shared 1 to 3 as 150
        // and 450; the hidden widget takes neither width nor gap.
        Assert.Equal([100, 150, 450], parts.Where(part => part.Active).Select(part => part.Bounds.Width));
    }

    [Fact]
    public void Text_wraps_by_what_is_read_and_one_line_text_shrinks_before_it_is_cut()
    {
        // The tag must take no width: the ten characters left, at size 20, then fill exactly two
        // lines of 100.
        var wrapped = Show(Text("<color=#69EF16>一二三四五</color>六七八九十", 20).Width(100).At(Anchor.Top));
        var oneLine = Show(Text("一", 20).At(Anchor.Top));
        // Four characters at size 30 want about 120 and fit 100 once shrunk to about 25. Six want
        // about 180, which would need a size below 17, so they are cut and report an overflow.
        var shrunk = Show(Text("一二三四", 30).OneLine().Width(100));
        var cut = Show(Text("一二三四五六", 30).OneLine().Width(100));

        Assert.Equal(2 * oneLine.Bounds.Height, wrapped.Bounds.Height, 0.01);
        Assert.Equal((false, true), (shrunk.Overflows, cut.Overflows));
    }

    [Theory]
    [InlineData("获得灵石:", "90000000118663")]
    [InlineData("时辰", "12:30")]
    public void A_figure_too_long_for_the_line_of_its_caption_starts_a_line_of_its_own(string caption, string figure)
    {
        // One less than the whole needs, so the end of the figure cannot fit beside the caption.
        // Were the figure broken midway, the widest line would hold the caption and some digits;
        // moved whole, it is as wide as the figure alone.
        var room = new TextLayout(caption + figure, 20).Size.Width - 1;

        Assert.Equal(new TextLayout(figure, 20).Size.Width, new TextLayout(caption + figure, 20, room: room).Size.Width, 0.01);
    }

    [Fact]
    public void A_long_list_builds_only_the_lines_in_view_and_keeps_its_place_when_refilled()
    {
        var list = ShowList(1000);
        // At the 90 a notch seen in the test of uneven lines, this scrolls about 9000, so the
        // middle of the view falls near item 185.
        Stage.Wheel(Middle(list), -100);
        Click(Middle(list));

        list.SetItems(Enumerable.Range(0, 1000));
        Click(Middle(list));
        list.ScrollToEnd();
        // 20 above the bottom edge lies inside the last line, which is 50 high, so this click must
        // give item 999.
        Click(new Vector2(360, list.StageBox.Bottom - 20));

        // Ten lines of 50 fill the view of 500; the bound leaves room for a line partly shown at
        // either edge.
        Assert.InRange(list.Descendants<Button>().Count(), 5, 12);
        Assert.InRange(clicked[0], 100, 200);
        Assert.Equal([clicked[0], clicked[0], 999], clicked);
    }

    [Fact]
    public void A_click_survives_its_list_being_rebuilt_and_a_drag_is_no_click()
    {
        var list = ShowList(100);
        // 80 below the top falls in the second line, from 50 to 100, which is item 1.
        var point = new Vector2(360, list.StageBox.Top + 80);

        Stage.PointerDown(point);
        // Rebuilt between press and release, so the click has to be matched by the item and not by
        // the widget that was pressed.
        list.Refresh();
        Stage.PointerUp(point);
        Stage.PointerDown(point);
        Stage.PointerMove(point - new Vector2(0, 20));
        Stage.PointerUp(point - new Vector2(0, 20));

        Assert.Equal([1], clicked);
        Assert.Equal(20, list.Position);
    }

    [Fact]
    public void A_list_of_uneven_lines_scrolls_back_from_its_end_without_a_jump()
    {
        // Heights run 40, 70, 100 and repeat, so a place worked out from one common line height
        // would be wrong and show as a jump.
        var list = Show(ListOf<int>(item => new Widget().Height(40 + (item % 3 * 30)), "空").Height(500));
        list.SetItems(Enumerable.Range(0, 200));
        list.ScrollToEnd();
        Stage.LayOut();

        // Thirty notches of 90 go back 2700 of some 13470, so no step is cut short by the start of
        // the list.
        for (var turn = 0; turn < 30; turn++)
        {
            // A line near the middle of the view stays in view after moving 90, so the same widget
            // must survive the notch and move by exactly that much.
            var watched = list.Descendants<Grid>().MinBy(line => Math.Abs(line.Bounds.MidY - 200))!;
            var before = watched.Bounds.Top;
            Stage.Wheel(Middle(list), 1);
            Stage.LayOut();
            Assert.Equal((false, before + 90), (watched.IsDestroyed, watched.Bounds.Top));
        }

        list.ScrollToStart();
        Stage.LayOut();
        Assert.Equal(0, list.Position);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(40, true)]
    public void Scrolling_content_leaves_the_bar_its_lane_and_content_that_fits_keeps_the_whole_width(
        int lines, bool scrolls)
    {
        var inList = Show(ListOf<int>(_ => new Widget().Height(50), "空").Width(600).Height(500).At(Anchor.Left));
        inList.SetItems(Enumerable.Range(0, lines));
        var column = Show(Scroll([.. Enumerable.Range(0, lines).Select(_ => new Widget().Height(50))])
            .Width(600).Height(500).At(Anchor.Right));
        Stage.LayOut();

        // The bar is drawn in the 5 pixels at the right edge.
        (Scroller, Widget)[] pairs = [(inList, inList.Descendants<Grid>().First()), (column, column.Shown[0])];
        // Two lines take 100 of the 500 and must reach the right edge to within 5; forty take 2000
        // and must stop short of the bar.
        Assert.All(pairs, pair => Assert.Equal(scrolls, pair.Item1.StageBox.Right - pair.Item2.StageBox.Right > 5));
    }

    [Fact]
    public void A_press_catches_a_flung_list_and_clicks_only_the_cell_it_began_on()
    {
        var list = ShowList(100);
        Stage.PointerDown(Middle(list));
        Stage.PointerMove(Middle(list) - new Vector2(0, 60));
        Stage.PointerUp(Middle(list) - new Vector2(0, 60));
        Step(2);
        // Read before the press. More than the 60 dragged proves the list was still gliding, and
        // five further frames must not move it.
        var caught = list.Position;
        Stage.PointerDown(Middle(list));
        Step(5);
        Assert.Equal((true, caught), (caught > 60, list.Position));

        var row = Show(Row(Pair()));
        var (first, second) = (Middle(row.Shown[0]), Middle(row.Shown[1]));
        Stage.PointerDown(first);
        // The new pair takes the same places, so the release lands on a live cell, but not on the
        // one the press began on.
        row.ReplaceChildren(Pair());
        Stage.PointerUp(second);
        Assert.Empty(clicked);

        Widget[] Pair() =>
            [.. Enumerable.Range(0, 2).Select(i => Clickable(new Widget().Size(50), () => clicked.Add(i)))];
    }

    [Fact]
    public void A_field_loses_the_keys_when_it_is_hidden_or_a_panel_covers_it()
    {
        var field = Show(Field("名"));
        Click(Middle(field));
        // Showing the field again must not give it the keys back, so the next character is lost.
        field.Active = false;
        field.Active = true;
        Stage.TypeText("一");

        Click(Middle(field));
        Stage.TypeText("二");
        Show(Popup("甲")).Active = true;
        Stage.TypeText("三");

        Assert.Equal("二", field.Text);
    }

    [Fact]
    public void A_panel_blocks_the_clicks_behind_it_and_Esc_closes_only_the_top_one()
    {
        var behind = Show(Button("后面", () => clicked.Add(0)).At(Anchor.TopLeft));
        Modal[] panels = [Show(Popup("甲")), Show(Popup("乙"))];
        // Turned on in this order, 乙 ends on top and is the one Esc closes.
        Array.ForEach(panels, panel => panel.Active = true);

        Click(Middle(behind));
        Stage.PressKey(Key.Escape);

        Assert.Empty(clicked);
        Assert.Equal([true, false], panels.Select(panel => panel.Active));
    }

    [Fact]
    public void A_field_edits_whole_characters_and_leaves_the_keys_to_a_composing_input_method()
    {
        var field = Show(Field("名", maxLength: 6));
        Click(Middle(field));

        Stage.Compose("qing");
        Stage.TypeText("青𠀀云");
        Stage.Compose("ya");
        // While "ya" is being composed this key belongs to the input method, so the text stays
        // 青𠀀云. After composing ends, Left steps before 云 and the next Backspace takes 𠀀 whole,
        // though it is two UTF-16 units.
        Stage.PressKey(Key.Backspace);
        Stage.Compose("");
        Stage.PressKey(Key.Left);
        Stage.PressKey(Key.Backspace);
        Assert.Equal("青云", field.Text);

        // The caret stands after 青, so this selects 云, which is cut and pasted back in front.
        Stage.PressKey(Key.End, shift: true);
        Stage.PressKey(Key.Cut);
        Stage.PressKey(Key.Home);
        Stage.PressKey(Key.Paste);
        // The line break is dropped. 云一二三青 takes five UTF-16 units, and 𠀀 would make seven against
        // a limit of 6, so it is left out whole.
        Stage.TypeText("一\n二三𠀀");
        Assert.Equal("云一二三青", field.Text);
    }

    private ListView<int> ShowList(int length)
    {
        var list = ListOf<int>(item => Clickable(new Widget().Height(50), () => clicked.Add(item)), "空").Height(500);
        list.SetItems(Enumerable.Range(0, length));
        return Show(list);
    }
}
