using System.Numerics;
using Raylib_cs;
using RayMaterial = Raylib_cs.Material;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// Draws meshes placed in world space with a material's state set once for as many draws as share
/// it: the shader, the camera's matrix, the colour and the bound textures. Raylib's DrawMesh sets
/// all of them again and unbinds the textures after every mesh; under the software rasteriser each
/// such change makes the next draw check its whole state again and write it into every screen tile
/// the draw touches. Nothing else may draw between <see cref="Use"/> and <see cref="End"/>.
/// </summary>
public sealed unsafe class MeshPass
{
    // Raylib's material maps; the lit shader binds only 2D textures.
    private const int MaterialMaps = 12;

    private readonly uint[] _bound = new uint[MaterialMaps];
    private uint _shader;
    private Vector4 _colour;
    private bool _open;

    /// <summary>Makes <paramref name="material"/>'s shader, colour and textures current, setting only what changed.</summary>
    public void Use(RayMaterial material)
    {
        var shader = material.Shader;
        // Setting a shader's values (SetShaderValue) makes it current, so the one to draw with is made current again.
        Rlgl.EnableShader(shader.Id);
        if (!_open || shader.Id != _shader)
        {
            _open = true;
            _shader = shader.Id;
            Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
            _colour = new Vector4(float.NaN);
            BindTextures(material, setSamplers: true);
        }
        else
        {
            BindTextures(material, setSamplers: false);
        }
        var albedo = material.Maps[(int)MaterialMapIndex.Albedo].Color;
        var colour = new Vector4(albedo.R, albedo.G, albedo.B, albedo.A) / 255f;
        var location = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (location >= 0 && colour != _colour)
        {
            _colour = colour;
            Rlgl.SetUniform(location, &colour, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    /// <summary>
    /// Draws <paramref name="count"/> indices of <paramref name="mesh"/> (uploaded with indices, placed
    /// in world space) from <paramref name="firstIndex"/> on, with the state of the last <see cref="Use"/>.
    /// </summary>
    public static void Draw(Mesh mesh, int firstIndex, int count)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(firstIndex, count, null);
    }

    /// <summary>Unbinds what the pass bound, leaving the state as Raylib's own draws expect it.</summary>
    public void End()
    {
        if (!_open)
        {
            return;
        }
        _open = false;
        for (var slot = 0; slot < MaterialMaps; slot++)
        {
            if (_bound[slot] != 0)
            {
                Rlgl.ActiveTextureSlot(slot);
                Rlgl.DisableTexture();
                _bound[slot] = 0;
            }
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableShader();
    }

    private void BindTextures(RayMaterial material, bool setSamplers)
    {
        var shader = material.Shader;
        for (var slot = 0; slot < MaterialMaps; slot++)
        {
            var texture = material.Maps[slot].Texture.Id;
            if (texture != _bound[slot])
            {
                Rlgl.ActiveTextureSlot(slot);
                if (texture == 0)
                {
                    Rlgl.DisableTexture();
                }
                else
                {
                    Rlgl.EnableTexture(texture);
                }
                _bound[slot] = texture;
            }
            var sampler = shader.Locs[(int)ShaderLocationIndex.MapAlbedo + slot];
            if (setSamplers && texture != 0 && sampler >= 0)
            {
                var unit = slot;
                Rlgl.SetUniform(sampler, &unit, (int)ShaderUniformDataType.Int, 1);
            }
        }
    }
}
