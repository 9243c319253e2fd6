
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>
/// Sits on a UI root: the images below it catch taps only while this component is enabled, so switching it
/// off stops every tap on that part of the screen.
/// </summary>
public sealed class TapReceiver : Component
{
}
