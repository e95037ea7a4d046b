using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skerries.Engine.Physics;

/// <summary>
/// A mesh collider's triangles, split into cubes of space. A changed mesh rebuilds only the pieces whose triangles changed,
/// so a crater in a terrain chunk replaces the shapes around it and leaves the rest in the broad phase. Each triangle is a
/// <see cref="PieceTriangle"/> carrying its edge neighbours' normals from the whole mesh; shapes taken off are kept in a
/// pool for the next rebuild, so a dig allocates next to nothing.
/// </summary>
internal sealed class TrianglePieces
{
    /// <summary>Edge of a piece's cube in the mesh's scaled local metres.</summary>
    public const float PieceSize = 4f;

    sealed class Piece
    {
        public long Key;
        // The piece's triangles as built and as the mesh now is: own triangles first, then the bordering ones that only lend their normals.
        public Geometry Built = new();
        public Geometry Next = new();
        // Indices of the piece's own triangles in the mesh being synced.
        public readonly List<int> OwnTriangles = [];
        public bool IsBuilt;
        public readonly List<PieceTriangle> Shapes = [];
        public bool Seen;
    }

    sealed class Geometry
    {
        public readonly List<JVector> Vertices = [];
        public readonly List<int> Indices = [];
        public int Own;

        public void Clear()
        {
            Vertices.Clear();
            Indices.Clear();
            Own = 0;
        }

        public bool SameAs(Geometry other) =>
            Own == other.Own
            && MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(Vertices)).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(other.Vertices)))
            && CollectionsMarshal.AsSpan(Indices).SequenceEqual(CollectionsMarshal.AsSpan(other.Indices));
    }

    readonly List<Piece> _pieces = [];
    readonly Dictionary<long, Piece> _byKey = [];
    readonly Dictionary<JVector, int> _weld = [];
    readonly HashSet<ulong> _removedIds = [];
    readonly List<Arbiter> _vanished = [];
    readonly Stack<PieceTriangle> _pool = [];
    readonly Stack<Piece> _piecePool = [];
    // Per vertex of the mesh: its welded vertex. Per welded vertex: its place, and its index in the piece being gathered.
    int[] _weldedOf = [];
    JVector[] _welded = [];
    int[] _localIndex = [];
    int[] _localStamp = [];
    // Per triangle: welded corners, unit normal, piece key, whether Jitter2 keeps it, and the piece that last took it as a border.
    int[] _corners = [];
    JVector[] _normals = [];
    long[] _keys = [];
    bool[] _valid = [];
    int[] _borderStamp = [];
    int _stamp;
    // Directed edges of kept triangles grouped by start vertex, in triangle order: (end vertex, triangle).
    int[] _edgeStart = [];
    int[] _edgeCursor = [];
    int[] _edgeEnd = [];
    int[] _edgeTriangle = [];
    int _weldedCount;

    /// <summary>Number of pieces holding triangles.</summary>
    public int PieceCount => _pieces.Count;

    public bool Owns(PieceTriangle shape) => shape.Owner == this;

    public bool OwnsShapeId(ulong shapeId)
    {
        foreach (var piece in _pieces)
            foreach (var s in piece.Shapes)
                if (s.ShapeId == shapeId) return true;
        return false;
    }

    /// <summary>Takes every shape off the body.</summary>
    public void Clear(PhysicsBody body)
    {
        foreach (var piece in _pieces) Drop(piece, body);
        _pieces.Clear();
        _byKey.Clear();
    }

    /// <summary>Brings the pieces in line with the mesh, scaled by <paramref name="scale"/>; pieces whose triangles are unchanged keep their shapes.</summary>
    public void Sync(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, Vector3 scale, PhysicsBody body)
    {
        int triangles = indices.Length / 3;
        Weld(vertices, indices, scale, triangles);
        LinkEdges(triangles);
        Sort(triangles, body);
        foreach (var piece in _pieces)
        {
            Gather(piece);
            if (piece.IsBuilt && piece.Next.SameAs(piece.Built)) continue;
            (piece.Built, piece.Next) = (piece.Next, piece.Built);
            Rebuild(piece, body);
        }
    }

    /// <summary>Scales the vertices, merges those at the same place as Jitter2 does, and finds each kept triangle's piece.</summary>
    void Weld(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, Vector3 scale, int triangles)
    {
        Grow(ref _weldedOf, vertices.Length);
        Grow(ref _welded, vertices.Length);
        Grow(ref _localIndex, vertices.Length);
        Grow(ref _localStamp, vertices.Length);
        Grow(ref _corners, indices.Length);
        Grow(ref _normals, triangles);
        Grow(ref _keys, triangles);
        Grow(ref _valid, triangles);
        Grow(ref _borderStamp, triangles);
        _weld.Clear();
        int count = 0;
        for (int v = 0; v < vertices.Length; v++)
        {
            var p = (vertices[v] * scale).ToJitter();
            if (!_weld.TryGetValue(p, out int index))
            {
                index = count++;
                _weld.Add(p, index);
                _welded[index] = p;
                _localStamp[index] = 0;
            }
            _weldedOf[v] = index;
        }
        _weldedCount = count;
        for (int t = 0; t < triangles; t++)
        {
            int a = _weldedOf[indices[3 * t]], b = _weldedOf[indices[3 * t + 1]], c = _weldedOf[indices[3 * t + 2]];
            _corners[3 * t] = a;
            _corners[3 * t + 1] = b;
            _corners[3 * t + 2] = c;
            ref readonly var pa = ref _welded[a];
            ref readonly var pb = ref _welded[b];
            ref readonly var pc = ref _welded[c];
            // Triangles without area get no shape, as Jitter2 leaves them out of its meshes; the normal is taken as Jitter2 takes it.
            var cross = (pb - pa) % (pc - pa);
            _valid[t] = !(cross.LengthSquared() < 1e-12f);
            if (_valid[t]) JVector.Normalize(in cross, out _normals[t]);
            _keys[t] = KeyOf((pa + pb + pc) * (1f / 3f));
            _borderStamp[t] = 0;
        }
        _stamp = 0;
    }

    /// <summary>Groups the directed edges of kept triangles by start vertex, each group in triangle order (Jitter2 links the first triangle using an edge).</summary>
    void LinkEdges(int triangles)
    {
        Grow(ref _edgeStart, _weldedCount + 1);
        Grow(ref _edgeCursor, _weldedCount);
        Grow(ref _edgeEnd, 3 * triangles);
        Grow(ref _edgeTriangle, 3 * triangles);
        Array.Clear(_edgeStart, 0, _weldedCount + 1);
        for (int t = 0; t < triangles; t++)
        {
            if (!_valid[t]) continue;
            for (int corner = 0; corner < 3; corner++) _edgeStart[_corners[3 * t + corner] + 1]++;
        }
        for (int v = 0; v < _weldedCount; v++)
        {
            _edgeStart[v + 1] += _edgeStart[v];
            _edgeCursor[v] = _edgeStart[v];
        }
        for (int t = 0; t < triangles; t++)
        {
            if (!_valid[t]) continue;
            for (int corner = 0; corner < 3; corner++)
            {
                int slot = _edgeCursor[_corners[3 * t + corner]]++;
                _edgeEnd[slot] = _corners[3 * t + (corner + 1) % 3];
                _edgeTriangle[slot] = t;
            }
        }
    }

    /// <summary>The first kept triangle with the directed edge <paramref name="from"/> → <paramref name="to"/>, or −1.</summary>
    int TriangleWithEdge(int from, int to)
    {
        for (int i = _edgeStart[from], end = _edgeStart[from + 1]; i < end; i++)
            if (_edgeEnd[i] == to) return _edgeTriangle[i];
        return -1;
    }

    /// <summary>Hands each kept triangle to its piece, making pieces that are new and dropping those left empty.</summary>
    void Sort(int triangles, PhysicsBody body)
    {
        foreach (var piece in _pieces)
        {
            piece.Seen = false;
            piece.OwnTriangles.Clear();
        }
        for (int t = 0; t < triangles; t++)
        {
            if (!_valid[t]) continue;
            if (!_byKey.TryGetValue(_keys[t], out var piece))
            {
                piece = _piecePool.Count > 0 ? _piecePool.Pop() : new Piece();
                piece.Key = _keys[t];
                _byKey.Add(piece.Key, piece);
                _pieces.Add(piece);
            }
            piece.Seen = true;
            piece.OwnTriangles.Add(t);
        }
        for (int i = _pieces.Count - 1; i >= 0; i--)
        {
            var piece = _pieces[i];
            if (piece.Seen) continue;
            Drop(piece, body);
            _byKey.Remove(piece.Key);
            _pieces.RemoveAt(i);
            // A crater moves triangles between cubes: pieces come and go with every dig, so they are kept for reuse.
            piece.Built.Clear();
            piece.Next.Clear();
            _piecePool.Push(piece);
        }
    }

    /// <summary>Fills the piece's next geometry: its own triangles, then the other pieces' triangles across their edges.</summary>
    void Gather(Piece piece)
    {
        _stamp++;
        var next = piece.Next;
        next.Clear();
        foreach (int t in piece.OwnTriangles) AddTriangle(next, t);
        next.Own = piece.OwnTriangles.Count;
        foreach (int t in piece.OwnTriangles)
        {
            int a = _corners[3 * t], b = _corners[3 * t + 1], c = _corners[3 * t + 2];
            AddBorder(piece, b, a);
            AddBorder(piece, c, b);
            AddBorder(piece, a, c);
        }
    }

    void AddBorder(Piece piece, int from, int to)
    {
        int n = TriangleWithEdge(from, to);
        if (n < 0 || _keys[n] == piece.Key || _borderStamp[n] == _stamp) return;
        _borderStamp[n] = _stamp;
        AddTriangle(piece.Next, n);
    }

    void AddTriangle(Geometry geometry, int t)
    {
        for (int corner = 0; corner < 3; corner++)
        {
            int welded = _corners[3 * t + corner];
            if (_localStamp[welded] != _stamp)
            {
                _localStamp[welded] = _stamp;
                _localIndex[welded] = geometry.Vertices.Count;
                geometry.Vertices.Add(_welded[welded]);
            }
            geometry.Indices.Add(_localIndex[welded]);
        }
    }

    /// <summary>
    /// Gives the piece's shapes its triangles now: shapes it has take new corners in place and are re-placed in the broad phase,
    /// surplus ones go back to the pool, missing ones come from it. Taking shapes off a body searches its whole shape list,
    /// so a crater keeps as many on as it can.
    /// </summary>
    void Rebuild(Piece piece, PhysicsBody body)
    {
        piece.IsBuilt = true;
        ForgetContacts(piece, body, removeArbiters: true);
        var own = piece.OwnTriangles;
        var tree = body.Body.World.DynamicTree;
        int kept = Math.Min(piece.Shapes.Count, own.Count);
        for (int i = 0; i < kept; i++)
        {
            var shape = piece.Shapes[i];
            SetTriangle(shape, own[i]);
            tree.Update(shape);
        }
        for (int i = piece.Shapes.Count - 1; i >= own.Count; i--)
        {
            TakeOff(piece.Shapes[i], body);
            piece.Shapes.RemoveAt(i);
        }
        for (int i = kept; i < own.Count; i++)
        {
            var shape = _pool.Count > 0 ? _pool.Pop() : new PieceTriangle();
            SetTriangle(shape, own[i]);
            shape.Owner = this;
            piece.Shapes.Add(shape);
            body.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
    }

    void SetTriangle(PieceTriangle shape, int t)
    {
        int a = _corners[3 * t], b = _corners[3 * t + 1], c = _corners[3 * t + 2];
        // The neighbours across the edges opposite A, B and C, as Jitter2 links a mesh's triangles.
        shape.Set(_welded[a], _welded[b], _welded[c], _normals[t], NeighbourNormal(c, b), NeighbourNormal(a, c), NeighbourNormal(b, a));
    }

    void TakeOff(PieceTriangle shape, PhysicsBody body)
    {
        body.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        shape.Owner = null;
        _pool.Push(shape);
    }

    JVector? NeighbourNormal(int from, int to) => TriangleWithEdge(from, to) is var n and >= 0 ? _normals[n] : null;

    /// <summary>Takes a piece's shapes off the body.</summary>
    void Drop(Piece piece, PhysicsBody body)
    {
        piece.IsBuilt = false;
        if (piece.Shapes.Count == 0) return;
        ForgetContacts(piece, body, removeArbiters: false);
        // From the last: the order Jitter2 removes a batch in, without the set it builds for one.
        for (int i = piece.Shapes.Count - 1; i >= 0; i--) TakeOff(piece.Shapes[i], body);
        piece.Shapes.Clear();
    }

    /// <summary>
    /// The contacts on a piece's shapes vanish without an end, so the tracker is told; shapes that stay on the body with new
    /// corners also lose their arbiters here (Jitter2 removes those of shapes taken off).
    /// </summary>
    void ForgetContacts(Piece piece, PhysicsBody body, bool removeArbiters)
    {
        if (piece.Shapes.Count == 0) return;
        foreach (var s in piece.Shapes) _removedIds.Add(s.ShapeId);
        foreach (var arbiter in body.Body.Contacts)
        {
            ref readonly var key = ref arbiter.Handle.Data.Key;
            if (_removedIds.Contains(key.Key1) || _removedIds.Contains(key.Key2)) _vanished.Add(arbiter);
        }
        foreach (var arbiter in _vanished)
        {
            body.World.Contacts.ArbiterVanished(arbiter);
            if (removeArbiters) body.Body.World.Remove(arbiter);
        }
        _vanished.Clear();
        _removedIds.Clear();
    }

    static long KeyOf(in JVector centre)
    {
        long x = (long)MathF.Floor(centre.X / PieceSize) & 0x1FFFFF;
        long y = (long)MathF.Floor(centre.Y / PieceSize) & 0x1FFFFF;
        long z = (long)MathF.Floor(centre.Z / PieceSize) & 0x1FFFFF;
        return (x << 42) | (y << 21) | z;
    }

    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length) array = new T[Math.Max(length, array.Length * 2)];
    }
}
