using Platform.Display;

namespace UI;

/// <summary>The base of plain screen parts.</summary>
public abstract class Element : NodeComponent
{
}
