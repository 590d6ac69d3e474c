using System.Numerics;
using EngineMaterial = Vellmire.Engine.Rendering.Material;
using EngineMesh = Vellmire.Engine.Rendering.Mesh;

namespace Vellmire.Raylib;

/// <summary>Copies of one mesh with one material, one set of view-light slots and baked light, at model matrices in raylib's layout.</summary>
internal sealed record CapturedDraw(EngineMesh Mesh, EngineMaterial? Material, ulong LightMask, Vector3 Baked, Matrix4x4[] Models);
