/*
 * Checks that a skin gallery used as a track template fits between the track's start and its first
 * ordinary piece, and that its stands line the way facing inwards.
 */
using System.Numerics;
using Engine.Tests.Support;
using Game.Content.Galleries;
using Game.Items.Galleries;
using Game.Tests.Track;

namespace Game.Tests.Galleries;

public sealed class GalleryTemplateTests : IDisposable
{
    private readonly TrackKit kit = new();

    public void Dispose() => kit.Dispose();

    [Fact]
    public void The_generator_lays_the_gallery_from_the_snap_point_and_the_next_piece_goes_on_at_its_far_end()
    {
        kit.Generator.skinGallery = SkinGalleries.TrackTemplate(6);
        kit.Generator.isUsingSkinGallery = true;

        var pieces = kit.Generate(1, 1);

        // The gallery is the container's first child, and pieces[0] is the piece that follows it,
        // so that piece must sit at the gallery's end point.
        var gallery = kit.Container.GetChild(0).GameObject.GetComponent<SkinGalleryController>()!;
        Near.Equal(Vector3.Zero, gallery.StartPoint.Position);
        Near.Equal(gallery.EndPoint.Position, pieces[0].Transform.Position);
        Assert.True(gallery.EndPoint.Position.Z > 10f, "the gallery should be long enough for its stands");
        Assert.False(TrackKit.EndCap(gallery.EndPoint).ActiveSelf);
        Assert.Equal(6, gallery.allSkins.Count);
        foreach (var stand in gallery.allSkins)
        {
            // Every stand faces the way through, from its own side.
            var towardsMiddle = -MathF.Sign(stand.Transform.Position.X);
            // A stand at X = -3 gives +1 and must face +X.
            Near.Equal(new Vector3(towardsMiddle, 0f, 0f), stand.Transform.Forward);
        }
    }
}
