namespace Zomu.LocalServers;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Zomu local servers");
        return 0;
    }
}
