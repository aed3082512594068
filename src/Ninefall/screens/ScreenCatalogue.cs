using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Platform.Assets;
using Platform.Display;
using UI.Popup;

namespace UI;

/// <summary>
/// Every view, popup and element template of the interface; a view's address comes from its class.
/// The full-screen views are listed with their builders; every popup is found by its class, since
/// a popup builds its own tree when it is made.
/// </summary>
public static class ScreenCatalogue
{
    private static readonly (Type View, Func<Node> Build)[] Views =
    {
        Of<HomeView>(() => new HomeView().Node),
        Of<EndlessGameView>(() => new EndlessGameView().Node),
        Of<LevelGameView>(() => new LevelGameView().Node),
        Of<EditorView>(() => new EditorView().Node),
    };

    /// <summary>Every view and popup with the builder of its template.</summary>
    public static IReadOnlyList<(Type View, Func<Node> Build)> Screens { get; } = Views.Concat(Popups()).ToArray();

    /// <summary>Puts every screen's and goal element's template in the store.</summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        foreach ((Type view, Func<Node> build) in Screens)
        {
            store.RegisterTemplate(ViewTemplates.AddressOf(view), build);
        }
        foreach ((string name, Func<Node> build) in GoalRowLayouts.Templates)
        {
            store.RegisterTemplate(ViewTemplates.ElementAddressPrefix + name, build);
        }
    }

    private static (Type View, Func<Node> Build) Of<TView>(Func<Node> build)
        where TView : ViewBase => (typeof(TView), build);

    // Each popup class of the game with a public parameterless constructor; each use of its
    // template makes a new popup, which builds a fresh tree. A trimmed (native) build keeps the
    // game's assembly whole (the desktop project roots it), so every popup class is there to find.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game's assembly is rooted whole in trimmed builds.")]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The game's assembly is rooted whole in trimmed builds.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game's assembly is rooted whole in trimmed builds.")]
    private static IEnumerable<(Type View, Func<Node> Build)> Popups() =>
        typeof(ScreenCatalogue).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(PopupBase).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .Where(t => Views.All(v => v.View != t))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => (t, (Func<Node>)(() => ((PopupBase)Activator.CreateInstance(t)!).Node)));
}
