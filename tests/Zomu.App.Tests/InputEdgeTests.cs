using Zomu.Platform.Raylib;
using static Zomu.Platform.Raylib.InputEdges.Edge;

namespace Zomu.App.Tests;

public class InputEdgeTests
{
    public static TheoryData<bool, bool, bool, InputEdges.Edge[]> Cases => new()
    {
        // held before, down after the poll, a press arrived in the poll: the edges reported
        { false, false, false, [] },
        { false, true, true, [Down] },
        { true, true, false, [] },
        { true, false, false, [Up] },
        // a tap wholly inside one poll
        { false, false, true, [Down, Up] },
        // released and pressed again inside one poll
        { true, true, true, [Up, Down] },
        // released, pressed and released again
        { true, false, true, [Up, Down, Up] },
        // a state change without a recorded press (a backend with no queue) still counts
        { false, true, false, [Down] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_poll_reports_the_edges_that_happened_once(bool heldBefore, bool downNow, bool pressed, InputEdges.Edge[] expected)
    {
        var edges = new InputEdges();
        var buffer = new InputEdges.Edge[3];
        if (heldBefore) Assert.Equal(1, edges.Update(true, true, buffer));
        var n = edges.Update(downNow, pressed, buffer);
        Assert.Equal(expected, buffer[..n]);
        Assert.Equal(downNow, edges.Held);
        // the same end state again is no new edge
        Assert.Equal(0, edges.Update(downNow, false, buffer));
    }

    [Fact]
    public void The_backend_library_lists_the_button_callback_setter_in_its_symbol_table()
    {
        // only the Linux build of the library keeps its full symbol table
        if (!OperatingSystem.IsLinux()) return;
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.FindFunctions(library, ["glfwSetMouseButtonCallback", "InitWindow", "no_such_function"]);
        Assert.NotNull(found);
        Assert.True(found["glfwSetMouseButtonCallback"] > 0);
        Assert.True(found["InitWindow"] > 0);
        Assert.False(found.ContainsKey("no_such_function"));
    }

    [Fact]
    public void A_file_that_is_no_whole_elf_library_gives_no_symbols()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "not a library");
            Assert.Null(ElfSymbols.FindFunctions(path, ["InitWindow"]));
            // an ELF header whose section table lies past the end of the file
            var header = new byte[64];
            header[0] = 0x7f; header[1] = (byte)'E'; header[2] = (byte)'L'; header[3] = (byte)'F'; header[4] = 2; header[5] = 1;
            BitConverter.GetBytes(4096L).CopyTo(header, 0x28);
            BitConverter.GetBytes((ushort)64).CopyTo(header, 0x3A);
            BitConverter.GetBytes((ushort)10).CopyTo(header, 0x3C);
            File.WriteAllBytes(path, header);
            Assert.Null(ElfSymbols.FindFunctions(path, ["InitWindow"]));
            Assert.Null(ElfSymbols.FindFunctions(path + ".missing", ["InitWindow"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
