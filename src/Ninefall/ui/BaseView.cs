using System;
using Common;
using Platform;
using Platform.Assets;
using Platform.Display;

namespace UI;

/// <summary>
/// The container of one open view, made by a stack from the container template. It loads the
/// view, runs its creation steps in their fixed order and closes it, with or without animation.
/// </summary>
public sealed class BaseView : NodeComponent
{
    private ViewStack? _viewStack;
    private bool _closing;

    public BaseView(ImageNode mask, Node content)
    {
        ArgumentNullException.ThrowIfNull(mask);
        ArgumentNullException.ThrowIfNull(content);
        this.mask = mask;
        this.content = content;
    }

    /// <summary>The backdrop under the view; it keeps input from what lies below.</summary>
    internal readonly ImageNode mask;

    /// <summary>Where the view is made.</summary>
    internal readonly Node content;

    public ViewBase? SubView { get; private set; }

    public ViewData? ViewData { get; private set; }

    /// <summary>The stack holding this container; set once the view has been created.</summary>
    public ViewStack? Stack => _viewStack;

    public bool IsClosing => _closing;

    public static string AddressOf(ViewData viewData)
    {
        ArgumentNullException.ThrowIfNull(viewData);
        return (viewData.ViewType == ViewType.Popup ? ViewTemplates.PopupAddressPrefix : ViewTemplates.ViewAddressPrefix) + viewData.ViewName;
    }

    /// <summary>
    /// Loads the view's asset and, when it arrives, makes the view under <see cref="content"/>, then:
    /// adapt rectangle, texts, opening animation, the view's own creation, and the stack.
    /// </summary>
    public void CreateSubView(ViewData viewData, ViewStack stack)
    {
        ArgumentNullException.ThrowIfNull(viewData);
        ArgumentNullException.ThrowIfNull(stack);
        if (viewData.Mask)
        {
            mask.Active = true;
        }
        string address = AddressOf(viewData);
        AssetMgr.Load<NodeTemplate>(address, template =>
        {
            if (template is null || IsDestroyed)
            {
                return;
            }
            Node viewNode = template.Instantiate(content);
            ViewBase? view = viewNode.GetComponent<ViewBase>();
            if (view is null)
            {
                SLog.E(UIManager.Tag, $"{address} holds no view");
                viewNode.Destroy();
                return;
            }
            SubView = view;
            view.BaseView = this;
            ViewData = viewData;
            view.ScreenAdapt(AdaptRect());
            view.Localization();
            if (viewData.AnimaSwitch)
            {
                view.DoOpenAnima();
            }
            view.OnCreate(viewData);
            _viewStack = stack;
        });
    }

    /// <summary>
    /// Closes the view: its close hook, then the container goes, at once or at the end of the close
    /// animation. A second close while the first is under way does nothing.
    /// </summary>
    public void CloseView()
    {
        if (_closing || IsDestroyed || SubView is null || ViewData is null)
        {
            return;
        }
        _closing = true;
        ViewBase view = SubView;
        view.OnClose();
        if (!ViewData.AnimaSwitch)
        {
            RemoveFromStack();
            return;
        }
        view.DoCloseAnima(RemoveFromStack);
    }

    private void RemoveFromStack()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (_viewStack is null)
        {
            Node.Destroy();
            return;
        }
        _viewStack.Pop(this);
    }

    // The desktop has no cut-outs or rounded corners: the safe area is the whole canvas, and the
    // notch height (0 unless a layout test sets it) is the top offset.
    private static RectF AdaptRect() =>
        new(0f, AndroidNative.GetNotchHeight(), Services.Canvas.Width, Services.Canvas.Height);
}
