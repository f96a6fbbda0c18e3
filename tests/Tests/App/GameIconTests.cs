/*
 * Reads the icon's files back byte by byte and compares them with what went in. Decode unpacks a
 * PNG into RGBA, which must equal the pixels GameIcon drew. A second test samples single points of
 * the drawing for their colours. The last two walk the Windows and macOS containers by their own
 * length and offset fields, and each image found there must be the same PNG that was packed.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.App;

/// <summary>The icon as PNG, and the Windows and macOS containers around it.</summary>
public sealed class GameIconTests
{
    /// <summary>The pixels of a PNG as <see cref="PngEncoder"/> writes it (RGBA, no filter), read back.</summary>
    private static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int at = 8, width = 0, height = 0;
        using var packed = new MemoryStream();
        while (at < png.Length)
        {
            // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte
            // checksum, hence the step of 12 + length below. The checksum is passed over
            // unchecked.
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bit depth 8 and colour type 6, which is RGBA: the 4 bytes a pixel used below
                // depend on it.
                Assert.Equal(new byte[] { 8, 6 }, data[8..10].ToArray());
            }
            // One compressed stream may be split over several IDAT chunks, so they are joined
            // before unpacking.
            if (type == "IDAT") packed.Write(data);
            at += 12 + length;
        }
        packed.Position = 0;
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionMode.Decompress)) z.CopyTo(raw);
        var rows = raw.ToArray();
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each row starts with a filter byte, which must be 0 as no filter is undone here. At
            // width 16 a row takes 65 bytes, of which 64 are copied.
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            Array.Copy(rows, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        }
        return (width, height, rgba);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(64)]
    public void The_icon_reads_back_pixel_for_pixel_as_a_png(int size)
    {
        var pixels = GameIcon.Pixels(size);
        var (w, h, rgba) = Decode(GameIcon.Png(size));
        Assert.Equal((size, size), (w, h));
        Assert.Equal(pixels, rgba);
    }

    [Fact]
    public void The_icon_is_a_tile_with_see_through_corners_a_white_flake_and_red_eyes()
    {
        const int size = 128;
        var p = GameIcon.Pixels(size);
        (byte R, byte G, byte B, byte A) At(float x, float y)
        {
            // Fractions of the icon's side, from the top left, are cut to whole pixels. (0.5, 0.2)
            // is column 64 of row 25, so i is (25 * 128 + 64) * 4 = 13056. Both must stay below 1.
            int i = ((int)(y * size) * size + (int)(x * size)) * 4;
            return (p[i], p[i + 1], p[i + 2], p[i + 3]);
        }
        Assert.Equal(0, At(0.01f, 0.01f).A);
        var top = At(0.5f, 0.2f); // on the upper arm
        Assert.True(top is { A: 255, R: > 200, G: > 200, B: > 200 }, $"{top}");
        var eye = At(0.5f + 0.095f / 2, 0.5f - 0.02f / 2);
        Assert.True(eye is { R: > 200, G: < 80, B: < 80 }, $"{eye}");
        var sky = At(0.12f, 0.5f);
        Assert.True(sky is { A: 255, B: > 40 } && sky.B > sky.R, $"{sky}");
    }

    [Fact]
    public void The_windows_icon_lists_each_size_with_its_png()
    {
        var images = GameIcon.Images(GameIcon.WindowsSizes);
        var ico = IconContainers.Ico(images);
        Assert.Equal(new byte[] { 0, 0, 1, 0 }, ico[..4]);
        Assert.Equal(images.Count, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (int i = 0; i < images.Count; i++)
        {
            // A 6-byte header is followed by 16 bytes for each image, so the second entry starts
            // at byte 22.
            var entry = ico.AsSpan(6 + 16 * i);
            Assert.Equal(images[i].Size % 256, entry[0]); // 256 is written as 0
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(images[i].Png, ico.AsSpan(offset, length).ToArray());
        }
    }

    [Fact]
    public void The_mac_icon_holds_each_size_under_its_type()
    {
        var images = GameIcon.Images(GameIcon.MacSizes);
        var icns = IconContainers.Icns(images);
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header counts the whole file, its own 8 bytes included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        int at = 8;
        foreach (var (size, png) in images)
        {
            Assert.Equal(IconContainers.IcnsType(size), System.Text.Encoding.ASCII.GetString(icns, at, 4));
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // An entry's length includes its 8-byte header, so the PNG is 8 shorter.
            Assert.Equal(png, icns.AsSpan(at + 8, length - 8).ToArray());
            at += length;
        }
        // The entries lie back to back and end exactly where the file does.
        Assert.Equal(icns.Length, at);
        Assert.Throws<ArgumentOutOfRangeException>(() => IconContainers.IcnsType(100));
    }
}
