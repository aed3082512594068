/*
 * Compares ScreenCatalogue.Screens with the popup classes found by reflection, builds each popup
 * twice to prove that nothing is shared, and checks that no view is listed twice.
 */
using System;
using System.Linq;
using Common;
using Platform.Display;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>Every popup class of the game has its template without a catalogue line, and each use makes a new popup.</summary>
public sealed class ScreenCatalogueTests
{
    /// <summary>
    /// A new concrete subclass in PopupBase's assembly becomes a case by itself; abstract ones are
    /// left out because they cannot be built.
    /// </summary>
    public static TheoryData<Type> PopupClasses()
    {
        var data = new TheoryData<Type>();
        foreach (Type type in typeof(PopupBase).Assembly.GetTypes().Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(PopupBase))))
        {
            data.Add(type);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PopupClasses))]
    public void A_popup_template_makes_a_fresh_popup_named_after_its_class(Type popup)
    {
        GameWorld.UseHeadless();
        // Single throws when the class has no entry or several, so either mistake fails here.
        Func<Node> build = ScreenCatalogue.Screens.Single(s => s.View == popup).Build;

        Node first = build();
        Node second = build();

        Assert.NotSame(first, second);
        Assert.Equal(ViewTemplates.NameOf(popup), first.Name);
        Assert.IsType(popup, first.GetComponent<ViewBase>());
        Assert.NotSame(first.GetComponent<ViewBase>(), second.GetComponent<ViewBase>());
    }

    [Fact]
    public void The_catalogue_holds_each_view_once()
    {
        Type[] views = ScreenCatalogue.Screens.Select(s => s.View).ToArray();

        Assert.Equal(views.Length, views.Distinct().Count());
        Assert.Contains(typeof(HomeView), views);
    }
}
