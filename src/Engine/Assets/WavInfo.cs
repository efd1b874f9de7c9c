/*
 * Walks the RIFF chunks from offset 12, keeps the byte rate found in the format chunk, and divides
 * the data chunk's byte count by it.
 */
namespace Engine.Assets;

/// <summary>Reads the length of a PCM WAV file from its header chunks.</summary>
public static class WavInfo
{
    public static float LengthSeconds(byte[] wav)
    {
        if (wav.Length < 12 || wav[0] != 'R' || wav[1] != 'I' || wav[2] != 'F' || wav[3] != 'F')
            throw new InvalidDataException("not a RIFF WAV file");
        int byteRate = 0, pos = 12;
        while (pos + 8 <= wav.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(wav, pos, 4);
            int size = BitConverter.ToInt32(wav, pos + 4);
            if (id == "fmt " && pos + 20 <= wav.Length) byteRate = BitConverter.ToInt32(wav, pos + 16);
            if (id == "data")
            {
                if (byteRate <= 0) throw new InvalidDataException("WAV data before its format chunk");
                // A declared size past the array's end is cut to the bytes present; 88200 bytes at
                // 176400 per second give 0.5.
                return Math.Min(size, wav.Length - pos - 8) / (float)byteRate;
            }
            // Chunks are padded to even length, so size 5 advances 14 bytes.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException("WAV file has no data chunk");
    }
}
