namespace Bluelight.Engine;

/// <summary>Resumes after the frame was drawn.</summary>
public sealed class WaitForEndOfFrame
{
}
