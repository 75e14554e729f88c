/*
 * Drives the screen manager, toasts and the confirm dialog on a headless game and checks what is
 * shown and when it goes away. The test class is created anew for each test, so each gets its own
 * game and disposes it afterwards. Simulated time moves through Run, which lets the timeouts be
 * checked just before and just after they fall due.
 */
namespace Qingya.Tests.Core;

/// <summary>The screen manager, toasts and the confirm dialog.</summary>
public sealed class ScreenTests : IDisposable
{
    private const string Bag = "BagUI#BagUI";

    private readonly TestGame game = TestGame.NewCharacter();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_closed_screen_is_reused_for_thirty_seconds_and_then_destroyed()
    {
        var first = game.Open<BagUI>().Screen<BagUI>();

        // Reopened at 29 seconds and run for 5 more, the screen passes the 30-second mark of its
        // first closing. It must still be the same object, so reopening has to cancel the
        // countdown.
        game.Press(Key.Escape).Run(29);
        Assert.Equal((true, false), (UIMgr.Instance.IsUICreated(Bag), UIMgr.Instance.IsShow(Bag)));
        Assert.Same(first, game.Open<BagUI>().Run(5).Screen<BagUI>());

        game.Click("关闭").Run(31.2);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, game.Open<BagUI>().Screen<BagUI>());
    }

    [Theory]
    [InlineData("NoSuchUI#NoSuchUI")]
    [InlineData("BagUI#NoSuchTemplate")]
    [InlineData("BagManager#BagManager")]
    public void An_unknown_screen_fails_in_the_raiser(string name) =>
        Assert.Throws<ArgumentException>(() => Screens.Open(name));

    [Fact]
    public void An_embedded_screen_listens_once_and_only_while_it_is_shown()
    {
        var host = game.Stage.UILayer.Add(new Widget());
        var screen = host.Add(new Counter());

        // The first event finds the host hidden and is not heard; the next two are heard once
        // each. If setting Active to true again subscribed a second time, Heard would be 3.
        foreach (var isShown in new[] { false, true, true })
        {
            host.Active = isShown;
            ClienEventManager.Instance.TriggerEvent(EventID.AddPet);
        }

        Assert.Equal((1, 2), (screen.Inits, screen.Heard));
    }

    [Fact]
    public void A_gain_toast_has_its_qualitys_colour_and_is_gone_after_a_second()
    {
        var item = Cfg.Instance.Bag.DataList.First(row => row.Quality == 2);
        string? shown = null;
        TipManager.Instance.Shown += toast => shown = toast;

        // An id without an item raises no toast.
        TipManager.Instance.ShowMsgByItem(-1, 3);
        Assert.Null(shown);
        TipManager.Instance.ShowMsgByItem(item.Id, 3);

        // The event carries the colour markup, while the text seen on the stage is without it.
        Assert.Equal($"获得:<color=#69EF16>{item.Name}*3</color>", shown);
        Assert.True(game.Run(0.9).Sees($"获得:{item.Name}*3"));
        Assert.False(game.Run(0.2).Sees($"获得:{item.Name}*3"));
    }

    [Fact]
    public void Only_the_latest_question_can_be_confirmed_and_a_cancelled_one_never_runs()
    {
        var ran = new List<string>();

        WarningWindow.I.Show("提示", "甲", () => ran.Add("cancelled"));
        game.Click("取消");
        WarningWindow.I.Show("提示", "乙", () => ran.Add("replaced"));
        // This question replaces the open 乙 and, when confirmed, opens another from inside its own
        // callback. The dialog must not close that new question once the callback returns, or the
        // click on 好 would find nothing.
        WarningWindow.I.Show("提示", "丙", () => WarningWindow.I.Show("提示", "丁", () => ran.Add("follow-up"), "好"));
        game.Click("确认").Click("好");

        Assert.Equal(["follow-up"], ran);
        Assert.False(WarningWindow.I.IsOpen);
    }

    /// <summary>
    /// Counts initialisations and events heard, which a real screen would not expose.
    /// </summary>
    private sealed class Counter : BaseUI
    {
        public int Inits { get; private set; }

        public int Heard { get; private set; }

        protected override Widget Build() => new();

        protected override void OnInit() => Inits++;

        protected override void AddListeners() => AddEventListener(EventID.AddPet, () => Heard++);
    }
}
