using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Characters;

/// <summary>One shape of a picture: a mesh filling the unit box, placed in the model's space, and its colour.</summary>
internal readonly record struct IconShape(Mesh Mesh, Matrix4x4 ToModel, Color Color);
