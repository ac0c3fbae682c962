using System.Buffers.Binary;

namespace Verdelle.Platform.Resources;

/// <summary>A picture resource: where its PNG lives and its pixel size. The renderer loads the pixels.</summary>
public sealed class Picture
{
    public Picture(string name, string filePath, int width, int height)
    {
        Name = name;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    /// <summary>The resource name, e.g. "StoreIcons/bin".</summary>
    public string Name { get; }
    public string FilePath { get; }
    public int Width { get; }
    public int Height { get; }


    /// <summary>Reads the size from the PNG header; null when the file is not a PNG.</summary>
    public static Picture? FromPng(string name, string filePath)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(filePath);
        if (stream.Read(header) < 24) return null;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature)) return null;
        int width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return new Picture(name, filePath, width, height);
    }

    public override string ToString() => Name;
}
