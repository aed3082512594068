/*
 * Maps template addresses to the functions that build their node trees. Three name tables, two
 * here and one in GoalRowLayouts, are joined by Templates, which puts the prefix for views, popups
 * or elements before each name. The tables hold method references, so listing them builds no
 * nodes.
 */
using System;
using System.Collections.Generic;
using Platform.Display;
using UI.Popup;

namespace UI;

/// <summary>Every view, popup and element template of the interface, by address.</summary>
public static class ScreenCatalogue
{
    /// <summary>
    /// A lazy iterator: each enumeration walks the tables again, and a tree comes into being when
    /// the caller invokes Build. "PopGM", for example, comes out as PopupAddressPrefix + "PopGM".
    /// </summary>
    public static IEnumerable<(string Address, Func<Node> Build)> Templates
    {
        get
        {
            foreach ((string name, Func<Node> build) in Views)
            {
                yield return (BaseView.ViewAddressPrefix + name, build);
            }
            foreach ((string name, Func<Node> build) in Popups)
            {
                yield return (BaseView.PopupAddressPrefix + name, build);
            }
            foreach ((string name, Func<Node> build) in GoalRowLayouts.Templates)
            {
                yield return (ViewTemplates.ElementAddressPrefix + name, build);
            }
        }
    }

    /// <summary>
    /// The names must equal the ViewName of the matching ViewData: the endless screen is
    /// "UnlimitedGameView" in both places, unlike its class name.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<Node> Build)> Views { get; } = new (string, Func<Node>)[]
    {
        ("HomeView", HomeViewLayout.Build),
        ("UnlimitedGameView", EndlessGameViewLayout.Build),
        ("LevelGameView", LevelGameViewLayout.Build),
    };

    public static IReadOnlyList<(string Name, Func<Node> Build)> Popups { get; } = new (string, Func<Node>)[]
    {
        ("PopGameResult", ResultLayouts.GameResult),
        ("PopSetting", SettingsLayouts.Setting),
        ("PopCheckBox", NoticeLayouts.CheckBox),
        ("PopGameToolNotEnough", EnergyLayouts.GameToolNotEnough),
        ("PopGM", DebugLayouts.Gm),
        ("PopLanguage", SettingsLayouts.Language),
        ("PopLevelGameOver", ResultLayouts.LevelGameOver),
        ("PopNewBlockIntroduce", NoticeLayouts.NewBlockIntroduce),
        ("PopNewPlayerGuide", NoticeLayouts.NewPlayerGuide),
        ("PopPassLevel", ResultLayouts.PassLevel),
        ("PopPowerNotEnough", EnergyLayouts.PowerNotEnough),
        ("PopTip", NoticeLayouts.Tip),
        ("PopPrivacyPolicy", PrivacyLayout.Build),
    };
}
