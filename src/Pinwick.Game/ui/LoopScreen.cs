using Pinwick.Core.UI;
using Pinwick.Engine;

namespace Pinwick.UI;

/// <summary>A screen shown from the start of one level-loop state to the end of another, subscribed while enabled.</summary>
public abstract class LoopScreen<T> : Screen<T> where T : Behaviour
{
    /// <summary>The state whose start shows the screen.</summary>
    protected abstract string ShowOn { get; }

    /// <summary>The state whose end hides the screen.</summary>
    protected virtual string HideOn => ShowOn;

    protected override void OnEnabled() => StateHooks.Subscribe(ShowOn, Show, HideOn, Hide);

    protected override void OnDisabled() => StateHooks.Unsubscribe(ShowOn, Show, HideOn, Hide);
}
