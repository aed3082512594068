/*
 * Covers SEvent.TrackEvent, which does two things with an event: it writes a readable line to the
 * log in development builds and sends the event to the analytics service. Each test builds its own
 * headless world, tracks events, then reads what arrived in world.Log and world.Analytics. The two
 * effects are independent: a release build drops the log line but still sends, and failures on
 * either side are kept from the caller.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class SEventTests
{
    [Fact]
    public void An_event_without_properties_is_logged_as_null_and_sent_with_an_empty_map()
    {
        HeadlessServices world = GameWorld.UseHeadless();

        SEvent.TrackEvent("#privacy_policy_agree", null);

        // The log tells null apart from a map, but the analytics client is handed an empty map, so
        // it needs no null check.
        Assert.Equal("Remote Event -> 上报事件 [#privacy_policy_agree] properties: null", Assert.Single(world.Log.Lines).Text);
        TrackedEvent sent = Assert.Single(world.Analytics.Events);
        Assert.Equal("#privacy_policy_agree", sent.Name);
        Assert.Empty(sent.Properties);
    }

    /// <summary>
    /// The rows cover int, both booleans and string. Booleans appear as .NET writes them, True and
    /// False with a capital.
    /// </summary>
    [Theory]
    [InlineData("#cur_level", "#level", 3, "3")]
    [InlineData("#app_pause", "#app_pause_status", true, "True")]
    [InlineData("#app_focus", "#app_focus_status", false, "False")]
    [InlineData("#app_launch", "#user_id", "a1b2-c3", "a1b2-c3")]
    public void A_property_is_logged_on_its_own_line_in_its_text_form(string name, string key, object value, string text)
    {
        HeadlessServices world = GameWorld.UseHeadless();

        SEvent.TrackEvent(name, new Dictionary<string, object> { [key] = value });

        Assert.Equal($"Remote Event -> 上报事件 [{name}]\n{{\n\t{key}: {text}\n}}", Assert.Single(world.Log.Lines).Text);
        // Only the log uses the text form; the client receives the original value, for example the
        // int 3 and not "3".
        Assert.Equal(value, world.Analytics.Events[0].Properties[key]);
    }

    [Fact]
    public void Properties_are_logged_in_the_order_of_the_map()
    {
        HeadlessServices world = GameWorld.UseHeadless();

        // The keys are deliberately not in alphabetical order, so a log that sorted them would
        // fail.
        SEvent.TrackEvent("#x", new Dictionary<string, object> { ["#b"] = 2, ["#a"] = -1 });

        Assert.Equal("Remote Event -> 上报事件 [#x]\n{\n\t#b: 2\n\t#a: -1\n}", world.Log.Lines[0].Text);
    }

    [Fact]
    public void A_release_build_logs_nothing_but_still_sends_the_event()
    {
        HeadlessServices world = GameWorld.UseHeadless(developmentBuild: false);

        SEvent.TrackEvent("#level_mode", null);
        SEvent.TrackEvent("#cur_level", new Dictionary<string, object> { ["#level"] = 4 });

        Assert.Empty(world.Log.Lines);
        Assert.Equal(["#level_mode", "#cur_level"], world.Analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_failing_analytics_client_or_property_does_not_reach_the_caller()
    {
        HeadlessServices world = GameWorld.UseHeadless();
        // Must follow UseHeadless, which puts the world's own analytics client in place. The log
        // stays the headless one, so the failures can be read from it.
        Services.Analytics = new ThrowingAnalytics();

        // Both paths fail in this one call: the property cannot be turned into text for the log,
        // and Track throws. That neither exception ends the test is itself part of the check.
        SEvent.TrackEvent("#new_user", new Dictionary<string, object> { ["#new_user"] = new Unprintable() });

        // Two lines remain: one although the property has no text, and then an error line.
        Assert.Equal(2, world.Log.Lines.Count);
        Assert.Equal(LogLevel.Error, world.Log.Lines[1].Level);
    }

    private sealed class Unprintable
    {
        public override string ToString() => throw new InvalidOperationException("no text");
    }

    private sealed class ThrowingAnalytics : IAnalyticsService
    {
        public void Initialise(string clientId, string channel, string appVersion, bool mainlandRegion)
        {
        }

        public void SetUser(string userId)
        {
        }

        /// <summary>
        /// Only Track throws; the other members do nothing, so a failure seen in the test comes
        /// from sending.
        /// </summary>
        public void Track(string eventName, IReadOnlyDictionary<string, object> properties) =>
            throw new InvalidOperationException("offline");

        public string NewUuid() => "";
    }
}
