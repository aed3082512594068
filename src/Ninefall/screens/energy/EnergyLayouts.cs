/*
 * Builds the popups shown when energy or a level tool runs out. Both stack an emblem over a
 * two-line description and end in a row of two buttons; the energy popup also reserves an
 * advertisement slot. Texts are left to each popup's own code, so the layouts just hand it the
 * nodes to fill.
 */
using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>The layouts of the energy-lack and tool-lack popups: the missing thing's icon, what to do, two buttons.</summary>
public static class EnergyLayouts
{
    /// <summary>
    /// Enters both the content height and the description's offset, so changing it moves the two
    /// together. Content comes to 104 + 24 + 112 = 240.
    /// </summary>
    public const float EmblemSize = 104f;

    /// <summary>The emblem, a gap, and a description of two lines.</summary>
    public const float Content = EmblemSize + 24f + 112f;

    public static Node PowerNotEnough()
    {
        PopupLayout l = PopupLayout.AboveAd("PopPowerNotEnough", Content);
        l.Emblem("Energy", UiSprites.IconEnergy, EmblemSize, UiColors.Energy, l.ContentTop);
        var view = new PopPowerNotEnough
        {
            panel = l.Panel,
            adSlot = l.AdSlot(),
            title = l.Title,
            des = Description(l),
            sureBtn = l.Button("SureBtn", UiColors.Secondary, UiSprites.IconHome, 0, 2),
            receivePowerBtn = l.Button("ReceivePowerBtn", UiColors.Primary, UiSprites.IconVideo, 1, 2),
        };
        // The captions are looked up after the initialiser because they belong to buttons that it
        // creates.
        view.sureBtnTxt = PopupLayout.Caption(view.sureBtn);
        view.getPowerBtnTxt = PopupLayout.Caption(view.receivePowerBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node GameToolNotEnough()
    {
        PopupLayout l = PopupLayout.ForContent("PopGameToolNotEnough", Content);
        // The hammer is a starting picture: PopGameToolNotEnough.OnCreate sets the icon again from
        // the tool's id.
        var view = new PopGameToolNotEnough
        {
            toolIcon = l.Emblem("Tool", UiSprites.IconHammer, EmblemSize, UiColors.Accent, l.ContentTop),
            panel = l.Panel,
            title = l.Title,
            des = Description(l),
            cancelBtn = l.Button("CancelBtn", UiColors.Secondary, UiSprites.IconClose, 0, 2),
            getToolBtn = l.Button("GetToolBtn", UiColors.Primary, UiSprites.IconVideo, 1, 2),
        };
        view.cancelBtnTxt = PopupLayout.Caption(view.cancelBtn);
        view.getToolBtnTxt = PopupLayout.Caption(view.getToolBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    /// <summary>
    /// The text starts 104 + 24 = 128 below ContentTop and is 112 high, so it ends at 240, exactly
    /// the height in Content. Middle alignment keeps a one-line text centred in that space.
    /// </summary>
    private static TextNode Description(PopupLayout l)
    {
        TextNode des = l.Description("Des", l.ContentTop + EmblemSize + 24f, 112f);
        des.VerticalAlignment = VerticalTextAlignment.Middle;
        return des;
    }
}
