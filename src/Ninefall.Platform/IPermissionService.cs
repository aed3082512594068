using System;

namespace Platform;

/// <summary>Runtime permissions. On the desktop every permission is granted.</summary>
public interface IPermissionService
{
    bool IsGranted(string permission);
    void Request(string[] permissions, Action<bool> onAnswered);
}
