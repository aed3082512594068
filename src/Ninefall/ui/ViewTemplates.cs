using System;
using System.Numerics;
using Platform.Assets;
using Platform.Display;

namespace UI;

/// <summary>
/// The container template and every view, popup and element template, registered in code under
/// their addresses. Each use of a template builds a fresh subtree.
/// </summary>
public static class ViewTemplates
{
    public const string ElementAddressPrefix = "Prefabs/UI/Element/";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterTemplate(ViewStack.BaseViewAddress, BuildContainer);
        foreach ((string address, Func<Node> build) in ScreenCatalogue.Templates)
        {
            store.RegisterTemplate(address, build);
        }
    }

    private static Node BuildContainer()
    {
        Node container = Kit.Layer("BaseView");
        var mask = container.AddChild(new ImageNode("Mask")
        {
            StretchToParent = true,
            Pivot = Vector2.Zero,
            Color = UiColors.Backdrop,
            RaycastTarget = true,
            Active = false,
        });
        Node content = container.AddChild(Kit.Layer("Content"));
        container.AddComponent(new BaseView(mask, content));
        return container;
    }
}
