/*
 * Checks layer masks and the two-way table of layer names without starting an engine, since the
 * calls used here are static.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class LayerMaskTests
{
    [Fact]
    public void Masks_are_built_from_layer_numbers_or_from_defined_names()
    {
        Layers.Define("Mask Test Ground", 12);
        Layers.Define("Mask Test Player", 13);

        var byNumber = LayerMask.GetMask(12, 13);
        // The unknown name has to be skipped: its number is -1, and in C# 1 << -1 would set bit
        // 31. Both masks are therefore 4096 + 8192 = 12288.
        var byName = LayerMask.GetMask("Mask Test Ground", "Mask Test Player", "no such layer");

        Assert.Equal((1 << 12) | (1 << 13), byNumber.Value);
        Assert.Equal(byNumber, byName);
        Assert.True(byName.Contains(13));
        Assert.False(byName.Contains(Layers.Default));
        Assert.Equal(12, Layers.NameToLayer("Mask Test Ground"));
        Assert.Equal("Mask Test Player", Layers.LayerToName(13));
        Assert.Equal(-1, Layers.NameToLayer("no such layer"));
        Assert.Equal(Layers.IgnoreRaycast, Layers.NameToLayer("Ignore Raycast"));
    }

    [Fact]
    public void Defining_a_name_again_moves_it_to_the_new_layer()
    {
        Layers.Define("Mask Test Moving", 20);
        Layers.Define("Mask Test Moving", 21);

        Assert.Equal(21, Layers.NameToLayer("Mask Test Moving"));
        // The old number must lose the name too, or the two lookups would disagree.
        Assert.Equal(string.Empty, Layers.LayerToName(20));
    }
}
