/*
 * Holds the renderer's GLSL as constant text and builds the variants that are compiled from it. A
 * caller picks flags; the two builder methods turn them into #define lines, which go in after the
 * version line and switch the #ifdef blocks on. The lit and sky fragment texts also hold a #SKY#
 * marker, so they are not valid GLSL until WithSky has put the shared functions in: LitFragmentFor
 * does that itself, while the sky text has to be passed through it. Nothing is kept between calls,
 * and vertex and fragment texts are tied only by the names of their outputs and inputs.
 */
namespace Lotwise.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer. Lighting is worked out in linear colour and tone-mapped at the end.</summary>
internal static class ShaderSources
{
    /// <summary>Most point and spot lights that light one frame.</summary>
    public const int MaxLights = 8;

    /// <summary>
    /// The tint's two factors can be multiplied before the power: 0.5 times 0.5 gives 0.25, and
    /// 0.25^2.2 is about 0.047, the same as 0.5^2.2 squared. Alpha is not a colour and stays as it
    /// is. The normal goes in with w = 0 so that a translation cannot shift it, and the fragment
    /// stage normalizes it again because blending between corners shortens it.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        out vec4 fragTint;
        out vec3 fragPos;
        out vec3 fragLocal;
        out vec2 fragUV;
        out vec3 fragNormal;
        invariant gl_Position;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragLocal = vertexPosition;
            fragUV = vertexTexCoord;
            // Merged surfaces carry their tint on the vertices; a single one has white there and its tint in colDiffuse. It is
            // taken to linear colour once a corner rather than once a pixel: the power of a product is the product of the powers.
            fragTint = vec4(pow(max(vertexColor.rgb * colDiffuse.rgb, vec3(0.0)), vec3(2.2)), vertexColor.a * colDiffuse.a);
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// skyColor expects a unit direction and returns a display-coded colour, so callers wrap it in
    /// toLinear. It is the horizon colour at y = 0; at y = 0.25 the top colour has about 47% of the
    /// mix, at -0.25 the ground colour about 62%. toDisplay compresses as well as encodes, so it
    /// does not undo toLinear: 1.0 comes out near 0.91. A text that takes these functions in must
    /// not declare the three sky uniforms again.
    /// </summary>
    public const string SkyFunctions = """
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        vec3 skyColor(vec3 dir)
        {
            // One power for either half: both sides of a choice are worked out, so two would each be paid for.
            float up = dir.y;
            float t = pow(clamp(abs(up), 0.0, 1.0), up >= 0.0 ? 0.55 : 0.35);
            return mix(skyHorizon, up >= 0.0 ? skyTop : skyGround, t);
        }
        vec3 toLinear(vec3 c) { return pow(max(c, vec3(0.0)), vec3(2.2)); }
        vec3 toDisplay(vec3 c)
        {
            c = (c * (2.51 * c + 0.03)) / (c * (2.43 * c + 0.59) + 0.14);
            return pow(clamp(c, 0.0, 1.0), vec3(1.0 / 2.2));
        }
        """;

    /// <summary>
    /// The order in main matters. Stripes and weather change the base colour and the local gloss,
    /// specular and reflectivity first, because the lighting reads them. Emission is added after
    /// lighting and reflection, so unlit surfaces get it too, and fog then covers it. Tone mapping
    /// comes last, as all before it is linear. Shininess is 2^(10 * gloss + 1): 2 at gloss 0, 64 at
    /// 0.5 and 2048 at 1. Faces turned from the sun skip the shadow lookup, since their sun term is
    /// already zero.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec4 fragTint;
        in vec3 fragPos;
        in vec3 fragLocal;
        in vec2 fragUV;
        in vec3 fragNormal;
        uniform mat4 lightVP;
        uniform sampler2D texture0;
        #ifdef SHADOW_COMPARE
        uniform sampler2DShadow shadowMap;
        #else
        uniform sampler2D shadowMap;
        #endif
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec4 lightPos[8];
        uniform vec4 lightColor[8];
        uniform vec4 lightDir[8];
        uniform vec3 emission;
        uniform float gloss;
        uniform float specular;
        uniform float reflectivity;
        uniform float lit;
        uniform float receiveShadow;
        uniform float shadowTexel;
        uniform vec4 fog;
        uniform vec3 fogColor;
        uniform vec4 mapping;
        uniform vec4 stripe;
        uniform float time;
        uniform vec4 weather;
        uniform float snowMask;
        out vec4 finalColor;
        #SKY#
        // Multiplies and fractions only: a sine costs the software renderer a long series for every corner of every noise cell.
        float hash2(vec2 p)
        {
            vec3 q = fract(p.xyx * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }
        float noise2(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash2(i), hash2(i + vec2(1.0, 0.0)), f.x), mix(hash2(i + vec2(0.0, 1.0)), hash2(i + vec2(1.0, 1.0)), f.x), f.y);
        }
        // The four texels round the point are compared and the answers blended by where it falls between
        // them: the shadow's edge ramps smoothly instead of in the steps of whole texels and of a few
        // fixed taps, which showed as a stair-stepped band where a shadow crossed the bonnet, and it costs
        // four reads where the taps took eight. Where the driver can, its sampler does the same in one read.
        float litAt(vec2 st, float z)
        {
        #ifdef SHADOW_COMPARE
            return texture(shadowMap, vec3(st * shadowTexel, z));
        #else
            vec2 cell = floor(st - 0.5);
            vec2 f = st - 0.5 - cell;
            ivec2 c = ivec2(cell);
            int last = int(1.0 / shadowTexel) - 1;
            float a = z > texelFetch(shadowMap, clamp(c, ivec2(0), ivec2(last)), 0).r ? 0.0 : 1.0;
            float b = z > texelFetch(shadowMap, clamp(c + ivec2(1, 0), ivec2(0), ivec2(last)), 0).r ? 0.0 : 1.0;
            float d = z > texelFetch(shadowMap, clamp(c + ivec2(0, 1), ivec2(0), ivec2(last)), 0).r ? 0.0 : 1.0;
            float e = z > texelFetch(shadowMap, clamp(c + ivec2(1, 1), ivec2(0), ivec2(last)), 0).r ? 0.0 : 1.0;
            return mix(mix(a, b, f.x), mix(d, e, f.x), f.y);
        #endif
        }
        float shadowAt(vec3 n, vec3 l)
        {
            // Worked out from the position here rather than passed from the corners: the sun's projection is
            // orthographic, so it is one product, and every value passed costs the driver's set-up of every triangle.
            vec3 p = (lightVP * vec4(fragPos, 1.0)).xyz * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.0025 * (1.0 - dot(n, l)), 0.0006);
            vec2 st = p.xy / shadowTexel;
            float z = p.z - bias;
            return litAt(st, z);
        }
        #ifdef TEXTURED
        // Ground-like looks are laid in world space, so any size of slab tiles evenly: each face takes the plane it
        // faces most. One read for every face, as both sides of a branch would each be paid for; the slopes are
        // taken from the world position, which is smooth across a slab's edges, so the edge pixels keep their detail.
        vec4 surface()
        {
            vec3 a = abs(fragNormal);
            vec3 p = fragPos * mapping.y;
            vec3 px = dFdx(p);
            vec3 py = dFdy(p);
            bool top = a.y >= a.x && a.y >= a.z;
            bool side = a.x >= a.z;
            vec2 uv = top ? p.xz : side ? p.zy : p.xy;
            vec2 gx = top ? px.xz : side ? px.zy : px.xy;
            vec2 gy = top ? py.xz : side ? py.zy : py.xy;
            bool world = mapping.x > 0.5;
            return textureGrad(texture0, world ? uv : fragUV, world ? gx : dFdx(fragUV), world ? gy : dFdy(fragUV));
        }
        #endif
        void main()
        {
        #ifdef TEXTURED
            vec4 tex = surface();
            vec3 base = toLinear(tex.rgb) * fragTint.rgb;
            float alpha = tex.a * fragTint.a;
        #else
            vec3 base = fragTint.rgb;
            float alpha = fragTint.a;
        #endif
        #ifdef STRIPED
            float band = step(0.5, fract(dot(fragLocal, stripe.xyz)));
            base = mix(toLinear(vec3(0.93, 0.93, 0.9)), toLinear(vec3(0.78, 0.12, 0.1)), band);
        #endif
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPos);
            float surfGloss = gloss;
            float surfSpecular = specular;
            float surfReflect = reflectivity;
            float up = clamp(n.y, 0.0, 1.0);
        #ifdef RAIN
            if (lit > 0.5)
            {
                // Wet ground darkens and turns to a broken mirror; puddles gather where the noise is low.
                float puddle = smoothstep(0.58, 0.36, noise2(fragPos.xz * 0.6) * 0.7 + noise2(fragPos.xz * 2.3) * 0.3);
                float wet = weather.x * smoothstep(0.55, 0.9, up) * clamp(gloss * 8.0, 0.3, 1.0);
                base *= mix(1.0, 0.55 - 0.2 * puddle, wet);
                surfGloss = mix(surfGloss, 0.82 + 0.14 * puddle, wet);
                surfSpecular = mix(surfSpecular, 1.0, wet);
                surfReflect = mix(surfReflect, 0.04 + 0.18 * puddle, wet);
            }
        #endif
        #ifdef SNOW
            if (lit > 0.5 && snowMask > 0.0)
            {
                // Snow lies on what faces the sky, in drifts where the surface takes only some.
                float drift = noise2(fragPos.xz * 0.3) * 0.55 + noise2(fragPos.xz * 1.3) * 0.3 + noise2(fragPos.xz * 5.0) * 0.15;
                float cover = weather.y * smoothstep(0.45, 0.8, up) * smoothstep(1.0 - snowMask - 0.05, 1.0 - snowMask + 0.22, drift);
                base = mix(base, vec3(0.82, 0.86, 0.92), cover);
                surfGloss = mix(surfGloss, 0.25, cover);
                surfSpecular = mix(surfSpecular, 0.2, cover);
                surfReflect = mix(surfReflect, 0.0, cover);
            }
        #endif
            vec3 color;
            if (lit < 0.5)
            {
                color = base;
            }
            else
            {
                vec3 l = -sunDir;
                float ndl = max(dot(n, l), 0.0);
                float shade = receiveShadow > 0.5 && ndl > 0.0 ? shadowAt(n, l) : 1.0;
                float shininess = exp2(surfGloss * 10.0 + 1.0);
                vec3 h = normalize(l + v);
                vec3 highlight = sunColor * pow(max(dot(n, h), 0.0), shininess) * surfSpecular * surfGloss * ndl * shade;
                vec3 diffuse = sunColor * ndl * shade + ambient * mix(0.45, 1.0, n.y * 0.5 + 0.5);
            #ifdef LIGHTS
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 d = lightPos[i].xyz - fragPos;
                    float dist = length(d);
                    vec3 ld = d / max(dist, 0.0001);
                    float fall = clamp(1.0 - dist / lightPos[i].w, 0.0, 1.0);
                    fall *= fall;
                    if (lightColor[i].w > 0.5)
                    {
                        float cosAngle = dot(-ld, lightDir[i].xyz);
                        fall *= smoothstep(lightDir[i].w, mix(lightDir[i].w, 1.0, 0.35), cosAngle);
                    }
                    float nl = max(dot(n, ld), 0.0);
                    diffuse += lightColor[i].rgb * nl * fall;
                    highlight += lightColor[i].rgb * pow(max(dot(n, normalize(ld + v)), 0.0), shininess) * surfSpecular * surfGloss * fall;
                }
            #endif
                color = base * diffuse + highlight;
            #ifdef MIRRORED
                if (surfReflect > 0.0)
                {
                    vec3 r = reflect(-v, n);
                    float edge = 1.0 - max(dot(n, v), 0.0);
                    float edge2 = edge * edge;
                    float fresnel = surfReflect + (1.0 - surfReflect) * edge2 * edge2 * edge;
                    vec3 env = toLinear(skyColor(r)) * (0.35 + 0.65 * shade);
                    color = mix(color, env, fresnel * surfGloss * 0.85);
                    alpha = max(alpha, fresnel);
                }
            #endif
            }
            color += emission;
        #ifdef FOG
            float dist = length(viewPos - fragPos) * fog.y;
            color = mix(fogColor, color, exp(-dist * dist));
        #endif
            finalColor = vec4(toDisplay(color), alpha);
        }
        """;

    /// <summary>
    /// The position expression and the invariant qualifier match LitVertex, so the same mvp and
    /// vertex give exactly the same depth in both programs. Change one and the other has to follow,
    /// or surfaces drawn with both can disagree in depth.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        invariant gl_Position;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The useful result is the depth the pipeline writes; the colour is a constant. No texture or
    /// alpha is read, so see-through surfaces drawn with this count as solid.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// Putting w in place of z makes the depth after division exactly 1.0, the value a depth buffer
    /// is normally cleared to. The depth test therefore has to accept equal values, or the dome
    /// would be rejected everywhere. The direction is the raw vertex position, so the mesh must
    /// surround its own origin.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 dir;
        void main()
        {
            dir = vertexPosition;

            // On the far plane, so the dome is shaded only where no geometry was drawn.
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    /// <summary>
    /// The sun is a tight disc (power 900) plus a wide glow (power 12), both faded out as stars
    /// goes to 1. Clouds are noise on a flat layer overhead; the 0.15 added to d.y keeps the
    /// division finite at the horizon, where the clouds fade out anyway. Stars light about one
    /// direction cell in 400 and are hidden by cloud. Here fog.x is the on/off switch, and fog
    /// takes at most 60% of the colour.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec3 dir;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float stars;
        uniform vec4 fog;
        uniform vec3 fogColor;
        out vec4 finalColor;
        #SKY#
        float hash(vec3 p) { return fract(sin(dot(p, vec3(12.9898, 78.233, 45.164))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p); vec2 f = fract(p); f = f * f * (3.0 - 2.0 * f);
            float a = hash(vec3(i, 1.0)); float b = hash(vec3(i + vec2(1, 0), 1.0));
            float c = hash(vec3(i + vec2(0, 1), 1.0)); float d = hash(vec3(i + vec2(1, 1), 1.0));
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }
        void main()
        {
            vec3 d = normalize(dir);
            vec3 color = toLinear(skyColor(d));
            vec3 toSun = -sunDir;
            float s = max(dot(d, toSun), 0.0);
            color += sunColor * (pow(s, 900.0) * 6.0 + pow(s, 12.0) * 0.25) * (1.0 - stars);
            if (d.y > 0.0)
            {
                vec2 p = d.xz / (d.y + 0.15) * 1.6;
                float cloud = noise(p) * 0.5 + noise(p * 2.1) * 0.3 + noise(p * 4.3) * 0.2;
                cloud = smoothstep(0.55, 0.85, cloud) * smoothstep(0.0, 0.25, d.y);
                vec3 cloudColor = mix(toLinear(skyHorizon) * 1.05, vec3(1.0), 0.6) * (1.0 - stars * 0.85);
                color = mix(color, cloudColor, cloud * 0.75);
                if (stars > 0.0)
                {
                    vec3 cell = floor(d * 260.0);
                    float star = step(0.9975, hash(cell)) * smoothstep(0.05, 0.3, d.y) * (1.0 - cloud);
                    color += vec3(star * stars * (0.6 + 0.4 * hash(cell + 3.0)));
                }
            }
            if (fog.x > 0.5)
            {
                color = mix(color, fogColor, smoothstep(0.25, 0.0, abs(d.y)) * 0.6);
            }
            finalColor = vec4(toDisplay(color), 1.0);
        }
        """;

    /// <summary>
    /// Vertex colour is not passed on, so a tint given when the frame is drawn has no effect.
    /// </summary>
    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// SoftParticleFragment reads both outputs by name and expects texture coordinates running 0 to
    /// 1 across a puff, with its centre at 0.5. Its metres() undoes the perspective depth from
    /// clip.x (near) and clip.y (far): with 0.1 and 100, depth 0 gives 0.1 and depth 1 gives 100.
    /// clip.z is the fade distance: a gap of half that length halves the opacity, and a puff behind
    /// the scene gets none.
    /// </summary>
    public const string ParticleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Written premultiplied into a layer cleared to nothing, so laying the layer over the frame gives what
    // drawing the same puffs straight into it would. The round fall-off is the one the small puffs' dot picture
    // holds, worked out rather than read. Each puff fades out just in front of the scene behind it, so it meets
    // the ground without a hard line.
    public const string SoftParticleFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D sceneDepth;
        uniform vec2 depthScale;
        uniform vec3 clip;
        out vec4 finalColor;
        float metres(float depth)
        {
            float z = depth * 2.0 - 1.0;
            return 2.0 * clip.x * clip.y / (clip.y + clip.x - z * (clip.y - clip.x));
        }
        void main()
        {
            float r = clamp(1.0 - length(fragTexCoord * 2.0 - 1.0), 0.0, 1.0);
            float gap = metres(texelFetch(sceneDepth, ivec2(gl_FragCoord.xy * depthScale), 0).r) - metres(gl_FragCoord.z);
            float a = fragColor.a * r * r * (3.0 - 2.0 * r) * clamp(gap / clip.z, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb * a, a);
        }
        """;

    /// <summary>
    /// The filter blurs along an edge, not across it. With a bright row above a dark one (1 and 0),
    /// dir is (-2, 0), reduce is 0.0625, and the scaled -32 is clamped to 8 pixels; the reads then
    /// fall about 1.3 and 4 pixels to either side. The wider blend b is dropped for a if its
    /// brightness leaves the range of the five texels, a sign that it reached past the edge. reduce
    /// never falls below 1/128, so flat areas do not divide by zero.
    /// </summary>
    public const string PostFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        #ifdef OVERLAY
        uniform sampler2D overlay;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef SMOOTH
            vec2 inv = 1.0 / resolution;
            // The edge is found from the texel under the pixel and its four diagonal neighbours, read whole:
            // a filtered read costs four.
            ivec2 at = clamp(ivec2(fragTexCoord * resolution), ivec2(1), ivec2(resolution) - 2);
            vec3 nw = texelFetch(texture0, at + ivec2(-1, -1), 0).rgb;
            vec3 ne = texelFetch(texture0, at + ivec2(1, -1), 0).rgb;
            vec3 sw = texelFetch(texture0, at + ivec2(-1, 1), 0).rgb;
            vec3 se = texelFetch(texture0, at + ivec2(1, 1), 0).rgb;
            vec3 m = texelFetch(texture0, at, 0).rgb;
            vec3 w = vec3(0.299, 0.587, 0.114);
            float lnw = dot(nw, w), lne = dot(ne, w), lsw = dot(sw, w), lse = dot(se, w), lm = dot(m, w);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * inv;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = dot(b, w);
            vec3 color = lb < lmin || lb > lmax ? a : b;
        #else
            vec3 color = texture(texture0, fragTexCoord).rgb;
        #endif
        #ifdef OVERLAY
            // The soft particles' overlay is premultiplied, and laid on after the edge filter: smoke has no edges to smooth.
            vec4 soft = texture(overlay, fragTexCoord);
            color = color * (1.0 - soft.a) + soft.rgb;
        #endif
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>The frame's copy to the window: through the edge filter when <paramref name="smooth"/>, with the soft particles' overlay laid on when <paramref name="overlay"/>.</summary>
    public static string PostFragmentFor(bool smooth, bool overlay)
    {
        var defines = new System.Text.StringBuilder();
        Define(defines, smooth, "SMOOTH");
        // The overlay sampler exists only in this variant. Its colour is already multiplied by
        // alpha, so it is added unscaled: 0.4 under a layer of 0.2 with alpha 0.25 gives 0.3 + 0.2
        // = 0.5.
        Define(defines, overlay, "OVERLAY");
        // WithDefines matches the version line together with a bare line feed. Raw strings take
        // their line ends from the source file, so this file has to be kept with LF endings for
        // the defines to go in.
        return WithDefines(PostFragment, defines);
    }

    /// <summary>
    /// The lit program's fragment text for one kind of frame and surface. The software renderer works out both sides of every
    /// branch, and a loop's body at least once, so what the frame or surface cannot use is left out of the program altogether;
    /// a value the vertices pass on that nothing reads is then dropped too, which saves setting it up for every triangle.
    /// </summary>
    public static string LitFragmentFor(LitVariant variant)
    {
        // Each flag is tested on its own, so they combine freely, and equal variants give equal
        // text. No flags leaves a plain sunlit program with the hand-blended shadow lookup.
        var defines = new System.Text.StringBuilder();
        // Wetness needs an upward face: none below n.y 0.55, full from 0.9. Fully wet ground keeps
        // 0.55 of its colour, or 0.35 where puddle is 1. The raised reflectivity shows only if
        // MIRRORED is defined as well.
        Define(defines, (variant & LitVariant.Rain) != 0, "RAIN");
        // Runs after the rain block, so snow covers wet ground. The drift noise lies between 0 and
        // 1 and is compared with a ramp from 0.95 - snowMask to 1.22 - snowMask: a mask of 1
        // covers fully from drift 0.22, a mask of 0.5 only from 0.72. The test for a mask above
        // zero is needed because the highest drifts would otherwise still catch some snow.
        Define(defines, (variant & LitVariant.Snow) != 0, "SNOW");
        // The three light arrays have a literal size of 8, which must change together with
        // MaxLights, and lightCount must not exceed it. lightPos.w is the range: the light falls
        // to a quarter at half of it and to nothing at its end. lightColor.w above 0.5 marks a
        // spot, whose lightDir holds a unit direction and the cosine of the outer cone; with 0.8
        // there, full strength starts at 0.87. These lights cast no shadows.
        Define(defines, (variant & LitVariant.Lights) != 0, "LIGHTS");
        // Only fog.y, the density, is read here; the define does the switching. At density 0.01 a
        // point 100 units away keeps about 37% of its colour, and one at 200 about 2%.
        Define(defines, (variant & LitVariant.Fog) != 0, "FOG");
        // This must agree with how the shadow map is set up: a shadow sampler needs depth
        // comparison turned on in the texture, and the plain path needs it off. Both paths treat
        // points outside the map as lit and assume a square map, as one texel size serves both
        // axes. The bias grows as the sun grazes the surface, from 0.0006 when the cosine is 0.76
        // or more to 0.0025 at zero.
        Define(defines, (variant & LitVariant.ShadowCompare) != 0, "SHADOW_COMPARE");
        // mapping.x above 0.5 selects world-space coordinates and mapping.y scales them: 0.5 spans
        // one picture over two units. On a tie between axes the top plane wins.
        Define(defines, (variant & LitVariant.Textured) != 0, "TEXTURED");
        // stripe.xyz gives both direction and rate in the model's own space, so the bands move
        // with the object. A length of 2 repeats every half unit. The bands replace texture and
        // tint, but alpha is kept.
        Define(defines, (variant & LitVariant.Striped) != 0, "STRIPED");
        // The reflection shows the sky colours, not the scene, dimmed to 0.35 in shadow. Its
        // strength climbs towards grazing angles: reflectivity 0.04 gives 0.04 head-on, 0.07 at a
        // cosine of 0.5 and 1 edge-on. The test for zero reflectivity keeps matte surfaces from
        // gaining that bright rim. Alpha rises too, so glass turns less see-through at its edges.
        Define(defines, (variant & LitVariant.Mirrored) != 0, "MIRRORED");
        // The shared functions are needed in every variant, even without MIRRORED, because main
        // always ends in toDisplay.
        return WithSky(WithDefines(LitFragment, defines));
    }

    /// <summary>A program's text with the shared sky and colour functions put in.</summary>
    public static string WithSky(string source) => source.Replace("#SKY#", SkyFunctions, StringComparison.Ordinal);

    /// <summary>
    /// A switch that is off is left out rather than defined as 0, since #ifdef asks only whether
    /// the name exists.
    /// </summary>
    private static void Define(System.Text.StringBuilder text, bool on, string name)
    {
        if (on)
        {
            // Each directive has to end its own line, and the last line feed keeps the shader's
            // next line from running into it.
            text.Append("#define ").Append(name).Append('\n');
        }
    }

    // Defines go straight after the version line, which must stay first.
    private static string WithDefines(string source, System.Text.StringBuilder defines) =>
        source.Replace("#version 330\n", "#version 330\n" + defines, StringComparison.Ordinal);
}
