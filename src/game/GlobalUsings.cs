global using System.Collections;
global using System.Numerics;
global using kq_net;
global using Proto;
global using Purrlieu.Engine;
