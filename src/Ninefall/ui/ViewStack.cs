using System;
using System.Collections.Generic;
using Common;
using Platform.Assets;
using Platform.Display;

namespace UI;

/// <summary>
/// One layer of views. Containers are listed in opening order; later ones draw above earlier
/// ones. Pushing never closes or hides what the stack already shows.
/// </summary>
public class ViewStack
{
    public const string BaseViewAddress = "Prefabs/UI/BaseView";

    private readonly List<BaseView> _views = new();

    public ViewStack(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Node = node;
    }

    /// <summary>The layer's node; containers are made as its children.</summary>
    public Node Node { get; }

    /// <summary>The class of the view <see cref="Clear"/> leaves open (the home view).</summary>
    public Type? KeptOnClear { get; internal set; }

    /// <summary>The open containers, oldest first.</summary>
    public IReadOnlyList<BaseView> Views => _views;

    /// <summary>
    /// Opens the view the record names, with the record's arguments. The container is listed once
    /// its creation call has returned: after the view exists when the view's asset is cached,
    /// before it when the asset comes later.
    /// </summary>
    public void Push(ViewData viewData)
    {
        ArgumentNullException.ThrowIfNull(viewData);
        AssetMgr.Load<NodeTemplate>(BaseViewAddress, template =>
        {
            if (template is null || Node.IsDestroyed)
            {
                return;
            }
            Node containerNode = template.Instantiate(Node);
            BaseView? container = containerNode.GetComponent<BaseView>();
            if (container is null)
            {
                SLog.E(UIManager.Tag, $"{BaseViewAddress} has no container component");
                containerNode.Destroy();
                return;
            }
            container.CreateSubView(viewData, this);
            _views.Add(container);
        });
    }

    /// <summary>Asks the first open container (oldest first) of view-data class T to close.</summary>
    public void Pop<T>()
        where T : ViewData
    {
        foreach (BaseView container in _views)
        {
            if (container.ViewData is T)
            {
                container.CloseView();
                return;
            }
        }
    }

    /// <summary>Removes the container and destroys it with its view at once: no closing step, no animation.</summary>
    public void Pop(BaseView container)
    {
        ArgumentNullException.ThrowIfNull(container);
        _views.Remove(container);
        container.Node.Destroy();
    }

    /// <summary>Pops at once every container but the one holding the kept (home) view, in opening order.</summary>
    public void Clear()
    {
        foreach (BaseView container in _views.ToArray())
        {
            if (KeptOnClear is not null && KeptOnClear.IsInstanceOfType(container.SubView))
            {
                continue;
            }
            Pop(container);
        }
    }

    /// <summary>The view of the first container (oldest first) whose view is of the class.</summary>
    public ViewBase? GetView(Type viewClass)
    {
        ArgumentNullException.ThrowIfNull(viewClass);
        foreach (BaseView container in _views)
        {
            if (viewClass.IsInstanceOfType(container.SubView))
            {
                return container.SubView;
            }
        }
        return null;
    }

    /// <summary>The view of the first container (oldest first) whose view is a V.</summary>
    public TView? GetView<TView>()
        where TView : ViewBase
    {
        foreach (BaseView container in _views)
        {
            if (container.SubView is TView view)
            {
                return view;
            }
        }
        return null;
    }
}
