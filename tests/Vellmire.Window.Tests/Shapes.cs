using System.Numerics;
using Vellmire.Engine.Rendering;

namespace Vellmire.Window.Tests;

/// <summary>Meshes for test scenes, wound as the game's meshes are: (b - a) x (c - a) points out of the surface.</summary>
public static class Shapes
{
    /// <summary>A unit cube around the origin, four vertices per face; seen from the front, u grows to the right and v downward.</summary>
    public static Mesh Cube()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        Face(Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitY);
        return new Mesh([.. positions], [.. normals], [.. uvs], [.. indices]);

        void Face(Vector3 normal, Vector3 up)
        {
            Vector3 right = Vector3.Cross(normal, up);
            Vector3 center = normal * 0.5f;
            int first = positions.Count;
            Vector3[] corners =
            [
                center + (-right + up) * 0.5f,
                center + (right + up) * 0.5f,
                center + (right - up) * 0.5f,
                center + (-right - up) * 0.5f,
            ];
            Vector2[] cornerUvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
            for (int i = 0; i < 4; i++)
            {
                positions.Add(corners[i]);
                normals.Add(normal);
                uvs.Add(cornerUvs[i]);
            }
            AddOutward(first, first + 1, first + 2, normal);
            AddOutward(first, first + 2, first + 3, normal);
        }

        void AddOutward(int a, int b, int c, Vector3 normal)
        {
            Vector3 n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(n, normal) >= 0f)
            {
                indices.AddRange([a, b, c]);
            }
            else
            {
                indices.AddRange([a, c, b]);
            }
        }
    }
}
