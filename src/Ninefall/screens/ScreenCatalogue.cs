using System;
using System.Collections.Generic;
using Platform.Assets;
using Platform.Display;
using UI.Popup;

namespace UI;

/// <summary>Every view, popup and element template of the interface; a view's address comes from its class.</summary>
public static class ScreenCatalogue
{
    /// <summary>Every view and popup with the builder of its template.</summary>
    public static IReadOnlyList<(Type View, Func<Node> Build)> Screens { get; } = new[]
    {
        Of<HomeView>(() => new HomeView().Node),
        Of<EndlessGameView>(() => new EndlessGameView().Node),
        Of<LevelGameView>(() => new LevelGameView().Node),
        Of<PopGameResult>(ResultLayouts.GameResult),
        Of<PopSetting>(SettingsLayouts.Setting),
        Of<PopCheckBox>(NoticeLayouts.CheckBox),
        Of<PopGameToolNotEnough>(EnergyLayouts.GameToolNotEnough),
        Of<PopGM>(DebugLayouts.Gm),
        Of<PopLanguage>(SettingsLayouts.Language),
        Of<PopLevelGameOver>(ResultLayouts.LevelGameOver),
        Of<PopNewBlockIntroduce>(NoticeLayouts.NewBlockIntroduce),
        Of<PopNewPlayerGuide>(NoticeLayouts.NewPlayerGuide),
        Of<PopPassLevel>(ResultLayouts.PassLevel),
        Of<PopPowerNotEnough>(EnergyLayouts.PowerNotEnough),
        Of<PopTip>(NoticeLayouts.Tip),
        Of<PopPrivacyPolicy>(PrivacyLayout.Build),
    };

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
}
