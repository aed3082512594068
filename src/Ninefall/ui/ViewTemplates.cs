using System;
using System.Numerics;
using System.Reflection;
using Platform.Assets;
using Platform.Display;

namespace UI;

/// <summary>
/// The container template, and the one place a view's name and template address come from: its
/// class. Each use of a template builds a fresh subtree.
/// </summary>
public static class ViewTemplates
{
    public const string PopupAddressPrefix = "Prefabs/UI/Popup/";
    public const string ViewAddressPrefix = "Prefabs/UI/View/";
    public const string ElementAddressPrefix = "Prefabs/UI/Element/";

    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterTemplate(ViewStack.BaseViewAddress, BuildContainer);
    }

    /// <summary>The view's asset name: its class name, unless the class carries a <see cref="ViewNameAttribute"/>.</summary>
    public static string NameOf(Type viewClass)
    {
        ArgumentNullException.ThrowIfNull(viewClass);
        return viewClass.GetCustomAttribute<ViewNameAttribute>()?.Name ?? viewClass.Name;
    }

    /// <summary>A popup is a view whose class derives from <see cref="PopupBase"/>.</summary>
    public static ViewType KindOf(Type viewClass)
    {
        ArgumentNullException.ThrowIfNull(viewClass);
        return typeof(PopupBase).IsAssignableFrom(viewClass) ? ViewType.Popup : ViewType.View;
    }

    public static string AddressOf(Type viewClass) =>
        (KindOf(viewClass) == ViewType.Popup ? PopupAddressPrefix : ViewAddressPrefix) + NameOf(viewClass);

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
