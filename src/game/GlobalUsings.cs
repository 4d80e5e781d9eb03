global using System.Collections;
global using System.Numerics;
global using kq_net;
global using Purrlieu.Engine;
