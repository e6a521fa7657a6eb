namespace Pinwick.Data;

/// <summary>The runner's looks from the shop: which the player owns, and the colour, hat and trail chosen.</summary>
public sealed class LooksData
{
    public const string DefaultColour = "blue";

    public List<string> m_Owned = [DefaultColour];
    public string m_Colour = DefaultColour;
    public string m_Hat = string.Empty;
    public string m_Trail = string.Empty;
}
