namespace Zomu.Client.Core.Util;

/// <summary>
/// A keyed tree of typed values: a node holds numbers, truth values, texts, arrays of them and child nodes, each
/// under a key. Nothing is tagged with its kind; the reader names the kind it asks for, as the writer did.
/// </summary>
public abstract class Document
{
    protected Document()
    {
    }

    /// <summary>One node: written once (put, then the bytes taken) or read (get over bytes), never both.</summary>
    public abstract class DocumentNode
    {
        public abstract string key();

        public abstract void put(string key, int v);

        public abstract void put(string key, long v);

        public abstract void put(string key, double v);

        public abstract void put(string key, bool v);

        public abstract void put(string key, string v);

        public abstract void put(string key, int[] v);

        public abstract void put(string key, long[] v);

        public abstract void put(string key, double[] v);

        public abstract void put(string key, bool[] v);

        public abstract void put(string key, string[] v);

        public abstract DocumentNode putChild(string key);

        public abstract DocumentNode[] putChildren(string key, int count);

        public abstract int get(string key, int dfV);

        public abstract long get(string key, long dfV);

        public abstract double get(string key, double dfV);

        public abstract bool get(string key, bool dfV);

        public abstract string? get(string key, string? dfV);

        public abstract int[]? get(string key, int[]? dfV);

        public abstract long[]? get(string key, long[]? dfV);

        public abstract double[]? get(string key, double[]? dfV);

        public abstract bool[]? get(string key, bool[]? dfV);

        public abstract string?[]? get(string key, string?[]? dfV);

        public abstract DocumentNode? getChild(string key);

        public abstract DocumentNode[]? getChildren(string key);
    }
}
