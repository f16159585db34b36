namespace Game.Content.Characters;

/// <summary>The shapes a character part is made of; each fills the unit box around its origin.</summary>
internal enum PartShape
{
    /// <summary>Whatever shape the body has on the part's bone (a box on a blocky body, a capsule on a round one).</summary>
    Segment,
    Box,
    Ball,
    Capsule,
    Cylinder,

    /// <summary>A round cone with its tip at the top.</summary>
    Cone,

    /// <summary>A four-sided pyramid with its tip at the top.</summary>
    Pyramid,

    /// <summary>The top half of a ball, flat side down.</summary>
    Dome,
}
