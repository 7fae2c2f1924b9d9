using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// What the host fed the world in one frame (the window's size only shapes the picture, so it is left
/// out), and its byte form: each frame stores its time and
/// only the parts that changed since the frame before, so a long run stays small.
/// </summary>
sealed class TapeFrame
{
    [Flags]
    enum Parts : byte { Keys = 1, Pointer = 2, PointerDelta = 4, Buttons = 8, Sticks = 16, Clicks = 32 }

    public float Delta;
    public ulong KeysHeld;
    public ulong KeysPressed;
    public Vector2 Pointer;
    public Vector2 PointerDelta;
    public bool PrimaryHeld;
    public bool SecondaryHeld;
    /// <summary>Each live stick's object serial and values.</summary>
    public readonly List<(int Serial, float Horizontal, float Vertical)> Sticks = [];
    /// <summary>Serials of the buttons the host clicked, in order.</summary>
    public readonly List<int> Clicks = [];

    // Keys travel as bits of one word.
    static readonly Key[] AllKeys = Enum.GetValues<Key>().Length <= 64 ? Enum.GetValues<Key>() : throw new InvalidOperationException("More keys than a tape frame holds.");

    /// <summary>Reads what the host has written into the world's input and sticks.</summary>
    public void Capture(World world, float delta)
    {
        Delta = delta;
        var input = world.Input;
        KeysHeld = KeysPressed = 0;
        foreach (var k in AllKeys)
        {
            if (input.KeyHeld(k)) KeysHeld |= 1UL << (int)k;
            if (input.KeyPressed(k)) KeysPressed |= 1UL << (int)k;
        }
        Pointer = input.Pointer;
        PointerDelta = input.PointerDelta;
        PrimaryHeld = input.PrimaryHeld;
        SecondaryHeld = input.SecondaryHeld;
        Sticks.Clear();
        Clicks.Clear();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i] is { IsDestroyed: false } go && go.GetComponent<Joystick>() is { } j)
                Sticks.Add((go.Serial, j.Horizontal, j.Vertical));
    }

    /// <summary>Writes this frame's input into the world, over whatever the host wrote.</summary>
    public void Apply(World world, Func<int, GameObject?> find)
    {
        var input = world.Input;
        foreach (var k in AllKeys) input.SetKey(k, (KeysPressed >> (int)k & 1) != 0, (KeysHeld >> (int)k & 1) != 0);
        input.Pointer = Pointer;
        input.PointerDelta = PointerDelta;
        input.PrimaryHeld = PrimaryHeld;
        input.SecondaryHeld = SecondaryHeld;
        foreach (var (serial, h, v) in Sticks) find(serial)?.GetComponent<Joystick>()?.Restore(h, v);
        foreach (var serial in Clicks) find(serial)?.GetComponent<Button>()?.Replay();
    }

    public void Write(BinaryWriter w, TapeFrame previous)
    {
        var parts = (Parts)0;
        if (KeysHeld != previous.KeysHeld || KeysPressed != previous.KeysPressed) parts |= Parts.Keys;
        if (Pointer != previous.Pointer) parts |= Parts.Pointer;
        if (PointerDelta != previous.PointerDelta) parts |= Parts.PointerDelta;
        if (PrimaryHeld != previous.PrimaryHeld || SecondaryHeld != previous.SecondaryHeld) parts |= Parts.Buttons;
        if (!Sticks.SequenceEqual(previous.Sticks)) parts |= Parts.Sticks;
        if (Clicks.Count > 0) parts |= Parts.Clicks;
        w.Write((byte)parts);
        w.Write(Delta);
        if (parts.HasFlag(Parts.Keys)) { w.Write(KeysHeld); w.Write(KeysPressed); }
        if (parts.HasFlag(Parts.Pointer)) { w.Write(Pointer.X); w.Write(Pointer.Y); }
        if (parts.HasFlag(Parts.PointerDelta)) { w.Write(PointerDelta.X); w.Write(PointerDelta.Y); }
        if (parts.HasFlag(Parts.Buttons)) w.Write((byte)((PrimaryHeld ? 1 : 0) | (SecondaryHeld ? 2 : 0)));
        if (parts.HasFlag(Parts.Sticks))
        {
            w.Write7BitEncodedInt(Sticks.Count);
            foreach (var (serial, h, v) in Sticks) { w.Write7BitEncodedInt(serial); w.Write(h); w.Write(v); }
        }
        if (parts.HasFlag(Parts.Clicks))
        {
            w.Write7BitEncodedInt(Clicks.Count);
            foreach (var serial in Clicks) w.Write7BitEncodedInt(serial);
        }
    }

    /// <summary>Reads the next frame over this one (which holds the frame before).</summary>
    /// <exception cref="InvalidDataException">The bytes are not a frame.</exception>
    public void Read(BinaryReader r)
    {
        var parts = (Parts)r.ReadByte();
        if ((byte)parts >= 64) throw new InvalidDataException("Unknown frame parts.");
        Delta = r.ReadSingle();
        if (parts.HasFlag(Parts.Keys)) { KeysHeld = r.ReadUInt64(); KeysPressed = r.ReadUInt64(); }
        if (parts.HasFlag(Parts.Pointer)) Pointer = new Vector2(r.ReadSingle(), r.ReadSingle());
        if (parts.HasFlag(Parts.PointerDelta)) PointerDelta = new Vector2(r.ReadSingle(), r.ReadSingle());
        if (parts.HasFlag(Parts.Buttons)) { byte b = r.ReadByte(); PrimaryHeld = (b & 1) != 0; SecondaryHeld = (b & 2) != 0; }
        if (parts.HasFlag(Parts.Sticks))
        {
            Sticks.Clear();
            int n = Count(r);
            for (int i = 0; i < n; i++) Sticks.Add((r.Read7BitEncodedInt(), r.ReadSingle(), r.ReadSingle()));
        }
        Clicks.Clear();
        if (parts.HasFlag(Parts.Clicks))
        {
            int n = Count(r);
            for (int i = 0; i < n; i++) Clicks.Add(r.Read7BitEncodedInt());
        }
        if (!float.IsFinite(Delta) || Delta < 0) throw new InvalidDataException("A frame time is not a finite positive number.");
    }

    static int Count(BinaryReader r)
    {
        int n = r.Read7BitEncodedInt();
        if (n is < 0 or > 4096) throw new InvalidDataException("A frame lists an impossible number of entries.");
        return n;
    }
}
