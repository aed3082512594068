/*
 * Grants every permission unasked; Request calls onAnswered synchronously, before it returns.
 */
using System;

namespace Platform;

public sealed class GrantingPermissionService : IPermissionService
{
    public bool IsGranted(string permission) => true;

    public void Request(string[] permissions, Action<bool> onAnswered) => onAnswered(true);
}
