using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tocklers.Desktop;

/// <summary>The runs of OpenGL calls that several passes share.</summary>
internal static unsafe class GlExtensions
{
    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }

    /// <summary>Whether the driver copies between textures directly: from version 4.3, or with the extension for it.</summary>
    public static bool CopiesImages(this GL gl)
    {
        if ((gl.GetInteger(GetPName.MajorVersion) * 10) + gl.GetInteger(GetPName.MinorVersion) >= 43)
        {
            return true;
        }

        var count = (uint)gl.GetInteger(GetPName.NumExtensions);
        for (var i = 0u; i < count; i++)
        {
            if (gl.GetStringS(StringName.Extensions, i) == "GL_ARB_copy_image")
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes and binds an empty, smoothly filtered texture that does not repeat.</summary>
    public static uint CreateTexture(this GL gl)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        gl.SetTextureOption(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        gl.SetTextureOption(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        gl.SetTextureOption(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        return texture;
    }

    /// <summary>
    /// A sampler that reads a picture's pixels as they are, and its edge pixels beyond it. A software driver looks pixels up through it
    /// at less cost than by fetching each one exactly and holding it within the picture.
    /// </summary>
    public static uint CreatePixelSampler(this GL gl)
    {
        var sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);
        return sampler;
    }

    /// <summary>
    /// Gives the bound buffer new storage and writes the items into it, and then those of the tail. The old storage stays with the
    /// draws that still read it, and since nothing reads the new one yet, it is written without asking the driver whether it is in
    /// use: a software driver would otherwise look through all of its unfinished work first.
    /// </summary>
    public static void StreamTo<T>(this GL gl, BufferTargetARB target, ReadOnlySpan<T> items, ReadOnlySpan<T> tail = default)
        where T : unmanaged
    {
        var (itemBytes, tailBytes) = (items.Length * sizeof(T), tail.Length * sizeof(T));
        var bytes = (nuint)(itemBytes + tailBytes);
        gl.BufferData(target, bytes, null, BufferUsageARB.StreamDraw);
        if (bytes == 0)
        {
            return;
        }

        var into = (byte*)gl.MapBufferRange(target, 0, bytes, MapBufferAccessMask.WriteBit | MapBufferAccessMask.UnsynchronizedBit);
        if (into == null)
        {
            using (DriverTurns.Take())
            {
                gl.BufferSubData(target, 0, items);
                gl.BufferSubData(target, itemBytes, tail);
            }

            return;
        }

        MemoryMarshal.AsBytes(items).CopyTo(new Span<byte>(into, itemBytes));
        MemoryMarshal.AsBytes(tail).CopyTo(new Span<byte>(into + itemBytes, tailBytes));
        gl.UnmapBuffer(target);
    }

    public static void SetTextureOption(this GL gl, TextureParameterName option, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, option, (int)value);

    /// <summary>Gives the bound texture storage of a size, and the pixels where there are any, which are copied in its turn.</summary>
    public static void SetColorPixels(this GL gl, int width, int height, nint pixels)
    {
        using (DriverTurns.Take())
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, (void*)pixels);
        }
    }

    /// <summary>Makes and binds a buffer that holds the items, which are copied in its turn.</summary>
    public static uint CreateBuffer<T>(this GL gl, BufferTargetARB target, ReadOnlySpan<T> items) where T : unmanaged
    {
        var buffer = gl.GenBuffer();
        gl.BindBuffer(target, buffer);
        using (DriverTurns.Take())
        {
            gl.BufferData(target, items, BufferUsageARB.StaticDraw);
        }

        return buffer;
    }

    /// <summary>Describes the bound buffer's vertices by their fields in order: vectors of floats, or packed colours.</summary>
    public static void DescribeVertex<TVertex>(this GL gl, params ReadOnlySpan<Type> fields) where TVertex : unmanaged
    {
        var offset = 0;
        for (var i = 0; i < fields.Length; i++)
        {
            var bytes = Marshal.SizeOf(fields[i]);
            var isColor = fields[i] == typeof(PackedColor);
            var type = isColor ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer((uint)i, isColor ? bytes : bytes / sizeof(float), type, isColor, (uint)sizeof(TVertex), (void*)offset);
            offset += bytes;
        }
    }

    public static void DrawTriangles(this GL gl, int indexCount, int firstIndex = 0) =>
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));

    /// <summary>Copies the framebuffer that is bound for reading into a picture that the caller owns.</summary>
    public static SKImage ReadPicture(this GL gl, int width, int height, SKAlphaType alpha)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, alpha);
        using var bottomUp = new SKBitmap(info);
        using var upright = new SKBitmap(info);
        using (DriverTurns.Take())
        {
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bottomUp.GetPixels());
        }

        for (var row = 0; row < height; row++)
        {
            bottomUp.GetPixelSpan(0, row)[..info.RowBytes].CopyTo(upright.GetPixelSpan(0, height - 1 - row));
        }

        return SKImage.FromBitmap(upright);
    }

    /// <summary>Keeps drawing within an area, once the scissor test is on.</summary>
    public static void Scissor(this GL gl, PixelArea area) =>
        gl.Scissor(area.Left, area.Bottom, (uint)(area.Right - area.Left), (uint)(area.Top - area.Bottom));

    /// <summary>Undoes whatever the interface's painter may have left switched on.</summary>
    public static void ResetState(this GL gl)
    {
        ShaderProgram.Forget();
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.Multisample);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindSampler(0, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
    }
}
