namespace Platform.Input;

/// <summary>
/// The frame loop's input step: first the pointer (so a click can focus a field), then the
/// keyboard. One router serves both.
/// </summary>
public sealed class InputSystem : IFrameStep
{
    public InputSystem()
    {
        Router = new InputRouter();
        Pointer = new PointerInput(Router);
        Keyboard = new KeyboardInput(Router);
    }

    public InputRouter Router { get; }
    public PointerInput Pointer { get; }
    public KeyboardInput Keyboard { get; }

    public void Step(float deltaSeconds)
    {
        Pointer.Step(deltaSeconds);
        Keyboard.Step(deltaSeconds);
    }
}
