using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>The layouts of the energy-lack and tool-lack popups.</summary>
public static class EnergyLayouts
{
    public static Node PowerNotEnough()
    {
        PopupLayout l = PopupLayout.Build("PopPowerNotEnough", new Vector2(900f, 700f), 760f);
        l.Panel.AddChild(Kit.Icon("Energy", UiSprites.IconEnergy, 120f, UiColors.Energy)).Position = new Vector2(0f, l.ContentTop + 70f);
        var view = new PopPowerNotEnough
        {
            panel = l.Panel,
            adSlot = l.AdSlot(),
            title = l.Title,
            des = l.Description("Des", l.ContentTop + 150f, 160f),
            sureBtn = l.Button("SureBtn", UiColors.Secondary, UiSprites.IconHome, 0, 2),
            receivePowerBtn = l.Button("ReceivePowerBtn", UiColors.Primary, UiSprites.IconVideo, 1, 2),
        };
        view.sureBtnTxt = PopupLayout.Caption(view.sureBtn);
        view.getPowerBtnTxt = PopupLayout.Caption(view.receivePowerBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node GameToolNotEnough()
    {
        PopupLayout l = PopupLayout.Build("PopGameToolNotEnough", new Vector2(900f, 640f));
        l.Panel.AddChild(Kit.Icon("Tool", UiSprites.IconHammer, 110f, UiColors.Accent)).Position = new Vector2(0f, l.ContentTop + 60f);
        var view = new PopGameToolNotEnough
        {
            panel = l.Panel,
            title = l.Title,
            des = l.Description("Des", l.ContentTop + 130f, 180f),
            cancelBtn = l.Button("CancelBtn", UiColors.Secondary, UiSprites.IconClose, 0, 2),
            getToolBtn = l.Button("GetToolBtn", UiColors.Primary, UiSprites.IconVideo, 1, 2),
        };
        view.cancelBtnTxt = PopupLayout.Caption(view.cancelBtn);
        view.getToolBtnTxt = PopupLayout.Caption(view.getToolBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }
}
