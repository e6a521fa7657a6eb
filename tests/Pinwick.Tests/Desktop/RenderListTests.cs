/*
 * Checks the static lists of active renderers that drawing code can walk: components join when
 * enabled on an active object and leave when disabled, deactivated or destroyed. The lists and the
 * render settings belong to the current world, and creating a HeadlessHost resets them, so every
 * test makes one first. The order of a list is not the order of creation, because a removal fills
 * its gap with the last entry.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Desktop;

public class RenderListTests
{
    private static List<ShapeRenderer> ActiveShapes()
    {
        var list = new List<ShapeRenderer>();
        // Copies the entries into an ordinary list so that a test can compare contents and order
        // in one assertion.
        for (int i = 0; i < ShapeRenderer.Active.Count; i++) list.Add(ShapeRenderer.Active[i]);
        return list;
    }

    [Fact]
    public void ListFollowsEnableDeactivateAndDestroy()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var a = new SceneObject("a", parent.Transform).AddComponent<ShapeRenderer>();
        var b = new SceneObject("b").AddComponent<ShapeRenderer>();
        var c = new SceneObject("c").AddComponent<ShapeRenderer>();
        Assert.Equal([a, b, c], ActiveShapes());

        a.Enabled = false;
        // Removing a from [a, b, c] moves the last entry, c, into its place, which gives [c, b]
        // and not [b, c].
        Assert.Equal([c, b], ActiveShapes());
        a.Enabled = true;
        parent.SetActive(false);
        Assert.Equal([c, b], ActiveShapes());
        parent.SetActive(true);
        World.Destroy(b.SceneObject);
        // World.Destroy takes effect in a step, unlike DestroyImmediate below. The list was [c, b,
        // a] after the parent came back, and a fills b's place.
        host.Step();
        Assert.Equal([c, a], ActiveShapes());
        World.DestroyImmediate(c);
        World.DestroyImmediate(a);
        Assert.Empty(ActiveShapes());
    }

    [Fact]
    public void ShapeBuiltInactiveJoinsOnlyWhenActivated()
    {
        _ = new HeadlessHost();
        var obj = new SceneObject("later");
        // Deactivated before the component is added, so adding it must not put it in the list.
        obj.SetActive(false);
        var glow = obj.AddComponent<GlowBillboard>();
        Assert.Equal(0, GlowBillboard.Active.Count);
        obj.SetActive(true);
        Assert.Same(glow, GlowBillboard.Active[0]);
    }

    [Fact]
    public void ResettingTheWorldEmptiesTheListsAndLetsObjectsRejoin()
    {
        _ = new HeadlessHost();
        new SceneObject("label").AddComponent<WorldLabel>();
        Assert.Equal(1, WorldLabel.Active.Count);
        // The first label is never destroyed; making a new host alone has to empty the list.
        _ = new HeadlessHost();
        Assert.Equal(0, WorldLabel.Active.Count);
        var fresh = new SceneObject("label").AddComponent<WorldLabel>();
        Assert.Same(fresh, WorldLabel.Active[0]);
    }

    [Fact]
    public void RenderSettingsResetWithTheWorldAndKeepTheLightNormalised()
    {
        _ = new HeadlessHost();
        var defaultSky = RenderSettings.SkyTop;
        RenderSettings.SkyTop = Color.Red;
        RenderSettings.LightDirection = new Vector3(0f, -4f, 0f);
        Assert.Equal(-Vector3.UnitY, RenderSettings.LightDirection);
        // A zero vector has no direction and cannot be normalised, so the setter keeps the earlier
        // one.
        RenderSettings.LightDirection = Vector3.Zero;
        Assert.Equal(-Vector3.UnitY, RenderSettings.LightDirection);

        _ = new HeadlessHost();
        Assert.Equal(defaultSky, RenderSettings.SkyTop);
        Assert.Equal(1f, RenderSettings.LightDirection.Length(), 4);
    }
}
