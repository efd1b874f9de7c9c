using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// Reads one face out of a font collection file (.ttc), which the glyph rasteriser does not open itself.
/// A collection is a header listing each face's table directory, and the directories point at tables by
/// absolute offset; so a face becomes a plain font file by copying the whole file and writing that face's
/// directory over the start, where the collection header was.
/// </summary>
public static class TrueTypeCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[0] == (byte)'t' && data[1] == (byte)'t' && data[2] == (byte)'c' && data[3] == (byte)'f';

    public static int FaceCount(ReadOnlySpan<byte> data) => IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 1;

    /// <summary>The face at <paramref name="index"/> as a single-face font file; a plain font file is returned as it is.</summary>
    public static byte[] ExtractFace(byte[] data, int index) =>
        IsCollection(data) ? ExtractFaceInPlace((byte[])data.Clone(), index) : data;

    /// <summary>
    /// Like <see cref="ExtractFace"/>, but turns <paramref name="data"/> itself into the face, for bytes just read
    /// from a file: a CJK collection is some 20 MB, and a copy of it would be garbage at once.
    /// </summary>
    public static byte[] ExtractFaceInPlace(byte[] data, int index)
    {
        if (!IsCollection(data)) return data;
        int count = FaceCount(data);
        if (index < 0 || index >= count) throw new ArgumentOutOfRangeException(nameof(index), $"The collection has {count} faces; face {index} does not exist.");
        int dirOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 4 * index));
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(dirOffset + 4));
        int dirLength = 12 + 16 * numTables;
        // The directory may overlap where it goes; the copy handles that. Tables all lie past the directories.
        data.AsSpan(dirOffset, dirLength).CopyTo(data);
        return data;
    }
}
