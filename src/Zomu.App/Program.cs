namespace Zomu.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Zomu");
        return 0;
    }
}
