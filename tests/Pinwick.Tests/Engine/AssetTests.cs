/*
 * Loads data assets from JSON and serves them through resource folders. The first tests pass file
 * names with their text to DataAssetJson.LoadFiles, which returns the assets in the order given
 * and resolves references by asset name. The folder tests register a loader, call LoadAll and then
 * look the assets up by type; Resources keeps static state, so they clear it at both ends.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class AssetTests
{
    public sealed class StepAsset : DataAsset
    {
        public StepAsset? m_Next;
        public float m_Delay;
        public List<string> m_Tags = new();
    }

    public sealed class ListAsset : DataAsset
    {
        public List<StepAsset> m_Items = new();
    }

    /// <summary>
    /// Nested types carry a plus sign in their reflection name, as in AssetTests+StepAsset, and
    /// $type has to match that form.
    /// </summary>
    private static string T(string name) => typeof(AssetTests).FullName + "+" + name;

    [Fact]
    public void AssetsReferToEachOtherByNameCyclesIncluded()
    {
        // A names B before B has been read, and B names A back, so references can only be filled
        // in once both assets exist.
        var assets = DataAssetJson.LoadFiles([
            ("a.json", $$"""{"$type":"{{T("StepAsset")}}","name":"A","m_Next":"B","m_Delay":0.5}"""),
            ("b.json", $$"""{"$type":"{{T("StepAsset")}}","name":"B","m_Next":"A","m_Tags":["x","y"]}"""),
            ("db.json", $$"""{"$type":"{{T("ListAsset")}}","name":"DB","m_Items":["B","A"]}"""),
        ]);
        var a = (StepAsset)assets[0];
        var b = (StepAsset)assets[1];
        Assert.Same(b, a.m_Next);
        Assert.Same(a, b.m_Next);
        Assert.Equal(0.5f, a.m_Delay);
        Assert.Equal(["x", "y"], b.m_Tags);
        Assert.Equal([b, a], ((ListAsset)assets[2]).m_Items);
    }

    /// <summary>
    /// System.String exists but is no DataAsset, so it is refused with the same words as a missing
    /// type.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"A"}""", "missing \"$type\"")]
    [InlineData("""{"$type":"No.Such.Type"}""", "unknown asset type")]
    [InlineData("""{"$type":"System.String"}""", "unknown asset type")]
    [InlineData("""{"$type":"TYPE","m_Nope":1}""", "no field 'm_Nope'")]
    [InlineData("""{"$type":"TYPE","m_Delay":"slow"}""", "bad value for 'm_Delay'")]
    [InlineData("""{"$type":"TYPE","m_Next":"Ghost"}""", "no StepAsset named 'Ghost'")]
    [InlineData("""[1,2]""", "one JSON object")]
    [InlineData("""{"$type": """, "not valid JSON")]
    public void BadFilesAreRefusedNamingTheFile(string json, string expected)
    {
        // Attribute arguments must be constants, so the type name, computed at run time, is put in
        // here.
        json = json.Replace("TYPE", T("StepAsset"));
        var ex = Assert.Throws<DataAssetJson.AssetFormatException>(() => DataAssetJson.LoadFiles([("broken.json", json)]));
        Assert.Contains("broken.json", ex.Message);
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void AResourceFolderLoadsOnceAndTheFirstMatchWins()
    {
        Resources.Clear();
        int loads = 0;
        var first = DataAsset.Create<StepAsset>("first");
        Resources.RegisterFolder(Resources.AssetsFolder, () =>
        {
            loads++;
            return [first, DataAsset.Create<StepAsset>("second")];
        });
        Assert.Equal(2, Resources.LoadAll(Resources.AssetsFolder).Length);
        // A second load must reuse the first result, leaving the counter at 1.
        Resources.LoadAll(Resources.AssetsFolder);
        Assert.Equal(1, loads);
        Assert.Same(first, AssetRegistry.FindFirst<StepAsset>());
        Assert.Empty(Resources.LoadAll("Nowhere"));
        Resources.Clear();
    }

    [Fact]
    public void AFolderRegisteredAgainServesItsNewAssetsNotTheOldOnes()
    {
        Resources.Clear();
        var kept = DataAsset.Create<ListAsset>("kept");
        // Registered directly and not through a folder, so replacing the folder must leave it
        // alone.
        AssetRegistry.Register(kept);
        var old = DataAsset.Create<StepAsset>("authored");
        Resources.RegisterFolder(Resources.AssetsFolder, () => [old]);
        Resources.LoadAll(Resources.AssetsFolder);

        var fresh = DataAsset.Create<StepAsset>("authored");
        Resources.RegisterFolder(Resources.AssetsFolder, () => [fresh]);
        Resources.LoadAll(Resources.AssetsFolder);

        Assert.Same(fresh, AssetRegistry.FindFirst<StepAsset>());
        // Exactly one match shows that the old asset left the registry, and not merely that the
        // new one comes first.
        Assert.Equal([fresh], AssetRegistry.FindAll<StepAsset>());
        Assert.Same(kept, AssetRegistry.FindFirst<ListAsset>());
        Resources.Clear();
    }
}
