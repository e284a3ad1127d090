/*
 * Checks displayers that steer other displayers, a canvas or a content object, mainly by the order
 * of their started and completed events. Children are either simple ones, which finish inside the
 * call, or scale ones, which need loop time, and mixing them shows when the parent moves on.
 * Groups run their children together and finish on a later frame, whereas sequences pass from one
 * child to the next as each completes. Recorders that share one list show how parent and child
 * events interleave. They are attached after Initialize, so the lists hold just what the test
 * itself triggers.
 */
using Engine.Scenes;
using Engine.UI;
using OstrumDev.Features.Displayers;

namespace Game.Tests.UI.Features.Displayers;

public sealed class CompositeDisplayerTests
{
    /// <summary>
    /// Builds a displayer that finishes inside Show or Hide. Its content is a separate child
    /// object, and Initialize is left to the caller or to the parent displayer.
    /// </summary>
    private static SimpleDisplayer Simple(UiTestLoop t, string name)
    {
        var root = t.Object(name);
        var displayer = root.AddComponent<SimpleDisplayer>();
        displayer._content = t.Object(name + "-content", root.Transform).Transform;
        return displayer;
    }

    /// <summary>
    /// Builds a child that needs the given number of seconds to finish, for tests where the parent
    /// has to wait.
    /// </summary>
    private static ScaleDisplayer Scaled(UiTestLoop t, string name, float duration)
    {
        var root = t.Object(name);
        var displayer = root.AddComponent<ScaleDisplayer>();
        displayer._content = t.Object(name + "-content", root.Transform).Transform;
        displayer._displayDuration = duration;
        return displayer;
    }

    [Fact]
    public void Group_completes_on_the_routine_check_after_the_last_child_and_never_inside_Show()
    {
        var t = new UiTestLoop();
        var group = t.Object("group").AddComponent<GroupDisplayer>();
        group._childDisplayers = new BaseDisplayer[] { Simple(t, "a"), Simple(t, "b") };
        group.Initialize();
        var events = new DisplayerRecorder(group).Events;

        // Both children finish inside this call, yet the group reports only its start; completion
        // comes from a check that runs with the next frame.
        group.Show();
        Assert.Equal(new[] { "show-started False" }, events);
        t.Frames(1);
        Assert.Equal(new[] { "show-started False", "show-completed False" }, events);

        var empty = t.Object("empty").AddComponent<GroupDisplayer>();
        // No children are assigned, and the group still takes the same route: started at once,
        // completed one frame later.
        empty.Initialize();
        var emptyEvents = new DisplayerRecorder(empty).Events;
        empty.Hide();
        Assert.Single(emptyEvents);
        t.Frames(1);
        Assert.Equal(new[] { "hide-started True", "hide-completed True" }, emptyEvents);
    }

    [Fact]
    public void Group_still_completes_when_a_child_reports_more_often_than_once()
    {
        var t = new UiTestLoop();
        var child = Simple(t, "child");
        var group = t.Object("group").AddComponent<GroupDisplayer>();
        group._childDisplayers = new BaseDisplayer[] { child };
        group.Initialize();
        var events = new DisplayerRecorder(group).Events;
        group.Show();
        // The child now reports a second completion before the group has made its check. A group
        // that expected an exact number of reports could miss its end here.
        child.ShowImmediate();
        t.Frames(1);
        Assert.Equal(new[] { "show-started False", "show-completed False" }, events);
    }

    [Fact]
    public void Group_waits_for_its_slowest_child_and_a_new_hide_replaces_the_wait()
    {
        var t = new UiTestLoop();
        var root = t.Object("group");
        var content = t.Object("group-content", root.Transform);
        var group = root.AddComponent<GroupDisplayer>();
        var fast = Scaled(t, "fast", 0.25f);
        var slow = Scaled(t, "slow", 0.5f);
        // The group has a content object of its own, which is switched off with the hide on
        // Initialize and back on as soon as Show starts.
        group._content = content.Transform;
        group._childDisplayers = new BaseDisplayer[] { fast, slow };
        group._hideOnInit = true;
        group.Initialize();
        Assert.False(content.ActiveSelf);
        var events = new DisplayerRecorder(group).Events;

        group.Show();
        Assert.True(content.ActiveSelf);
        t.Seconds(0.25f);
        // At 0.25 seconds the fast child is done and the slow one is halfway. Hiding now must drop
        // the pending show, so "show-completed" is absent from the expected list.
        group.Hide();
        t.Seconds(0.5f);
        // The slow child needs the full 0.5 seconds, and the extra frame gives the group's check a
        // chance to see it finished.
        t.Frames(1);
        Assert.Equal(new[] { "show-started False", "hide-started True", "hide-completed True" }, events);
        Assert.False(content.ActiveSelf);
    }

    [Fact]
    public void Group_immediate_show_raises_its_started_event_after_the_children()
    {
        var t = new UiTestLoop();
        var events = new List<string>();
        var child = Simple(t, "child");
        var group = t.Object("group").AddComponent<GroupDisplayer>();
        group._childDisplayers = new BaseDisplayer[] { child };
        group.Initialize();
        // Both recorders write to the same list, so its order is the order in which the events
        // were raised; the prefix tells the sources apart.
        _ = new DisplayerRecorder(child, events, "child ");
        _ = new DisplayerRecorder(group, events, "group ");
        group.ShowImmediate();
        Assert.Equal(new[] { "child show-started False", "child show-completed False", "group show-started False", "group show-completed False" }, events);
    }

    [Fact]
    public void Sequence_chains_its_children_and_hides_them_in_reverse_by_default()
    {
        var t = new UiTestLoop();
        var events = new List<string>();
        // A timed first child and an instant second one show the handover: nothing of the second
        // may appear until 0.25 seconds have passed.
        var first = Scaled(t, "first", 0.25f);
        var second = Simple(t, "second");
        var sequence = t.Object("sequence").AddComponent<SequenceDisplayer>();
        sequence._displayers = new BaseDisplayer[] { first, second };
        sequence.Initialize();
        _ = new DisplayerRecorder(first, events, "1 ");
        _ = new DisplayerRecorder(second, events, "2 ");
        _ = new DisplayerRecorder(sequence, events, "s ");

        sequence.Show();
        Assert.Equal(new[] { "s show-started False", "1 show-started False" }, events);
        // When the first child ends, the second starts and finishes in the same step, and the
        // sequence completes right behind it.
        t.Seconds(0.25f);
        Assert.Equal(
            new[] { "s show-started False", "1 show-started False", "1 show-completed False", "2 show-started False", "2 show-completed False", "s show-completed False" },
            events);

        events.Clear();
        // In reverse order the instant child hides inside this call, and the timed one then takes
        // the 0.25 seconds.
        sequence.Hide();
        t.Seconds(0.25f);
        Assert.Equal(
            new[] { "s hide-started True", "2 hide-started True", "2 hide-completed True", "1 hide-started True", "1 hide-completed True", "s hide-completed True" },
            events);
    }

    [Fact]
    public void Sequence_without_reverse_hides_in_order_and_an_empty_one_completes_inside_Show()
    {
        var t = new UiTestLoop();
        var events = new List<string>();
        var a = Simple(t, "a");
        var b = Simple(t, "b");
        var sequence = t.Object("sequence").AddComponent<SequenceDisplayer>();
        sequence._displayers = new BaseDisplayer[] { a, b };
        sequence._reverseOnHide = false;
        sequence.Initialize();
        _ = new DisplayerRecorder(a, events, "a ");
        _ = new DisplayerRecorder(b, events, "b ");
        // Both children are instant, so the whole chain is done when Hide returns and no frame is
        // needed.
        sequence.Hide();
        Assert.Equal(new[] { "a hide-started True", "a hide-completed True", "b hide-started True", "b hide-completed True" }, events);

        var empty = t.Object("empty").AddComponent<SequenceDisplayer>();
        empty.Initialize();
        var emptyEvents = new DisplayerRecorder(empty).Events;
        // Unlike an empty group, an empty sequence has no frame to wait for and raises both events
        // inside the call.
        empty.Show();
        Assert.Equal(new[] { "show-started False", "show-completed False" }, emptyEvents);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Canvas_displayer_disables_the_canvas_and_the_content_only_with_its_flag(bool disableContent, bool contentActiveWhenHidden)
    {
        var t = new UiTestLoop();
        var root = t.Object("screen");
        var canvas = root.AddComponent<Canvas>();
        var content = t.Object("content", root.Transform);
        var displayer = root.AddComponent<CanvasDisplayer>();
        displayer._canvas = canvas;
        displayer._content = content.Transform;
        displayer._disableContentOnHide = disableContent;
        displayer._hideOnInit = true;
        // The content is switched off beforehand, so in the row without the flag its active state
        // after Initialize has to come from the displayer.
        content.SetActive(false);
        displayer.Initialize();
        Assert.False(canvas.Enabled);
        Assert.Equal(contentActiveWhenHidden, content.ActiveSelf);
        // Show must bring back both canvas and content, whichever of them the hide had switched
        // off.
        displayer.Show();
        Assert.True(canvas.Enabled);
        Assert.True(content.ActiveSelf);
    }

    [Fact]
    public void SetDisplayed_false_is_a_plain_hide()
    {
        var t = new UiTestLoop();
        var displayer = Simple(t, "a");
        displayer.Initialize();
        var events = new DisplayerRecorder(displayer).Events;
        // No frame runs in this test, so each call must raise its full started and completed pair
        // before it returns.
        displayer.SetDisplayed(false);
        displayer.SetDisplayedImmediate(true);
        Assert.Equal(new[] { "hide-started True", "hide-completed True", "show-started False", "show-completed False" }, events);
    }
}
