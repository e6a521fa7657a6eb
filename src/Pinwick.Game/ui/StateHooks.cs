using Pinwick.LevelLoop;

namespace Pinwick.UI;

/// <summary>Ties a screen's show and hide to the start of one level-loop state and the end of another.</summary>
internal static class StateHooks
{
    public static void Subscribe(string _showOn, Action _show, string _hideOn, Action _hide)
    {
        if (LevelLoopNames.Get(_showOn) is { } showState) showState.onStart += _show;
        if (LevelLoopNames.Get(_hideOn) is { } hideState) hideState.onEnd += _hide;
    }

    public static void Unsubscribe(string _showOn, Action _show, string _hideOn, Action _hide)
    {
        if (LevelLoopNames.Get(_showOn) is { } showState) showState.onStart -= _show;
        if (LevelLoopNames.Get(_hideOn) is { } hideState) hideState.onEnd -= _hide;
    }
}
