namespace Pinwick.UI;

/// <summary>The switching shared by the shop's screen (over groups) and groups (over tabs).</summary>
internal static class ShopSwitch
{
    /// <summary>Hides every entry in order, then shows the remembered one, or the first when none is remembered.</summary>
    public static void ShowRemembered<T>(List<T> entries, T? remembered) where T : ShopTab
    {
        foreach (var entry in entries) entry.Hide();
        var shown = remembered ?? (entries.Count > 0 ? entries[0] : null);
        shown?.Show();
    }

    /// <summary>Hides the remembered entry, shows <paramref name="next"/>, and returns it as the new one to remember.</summary>
    public static T Switch<T>(T? remembered, T next) where T : ShopTab
    {
        remembered?.Hide();
        next.Show();
        return next;
    }

    public static T? FirstActive<T>(List<T> entries) where T : ShopTab => entries.Find(entry => entry.m_IsActive);
}
